/*
 * Checks how content files become scene objects and assets: templates with parameters, themes and
 * overrides, references between files, release, and the reports on broken files. Each test hands
 * its files to a TestHost by name and text, then spawns or loads them and looks at the components
 * that result. Faults are tested through asynchronous requests, where the host must log one error
 * and keep a ContentFault, or through a direct Find that throws.
 */
using System.Runtime.CompilerServices;

namespace Brellum.Engine.Tests;

public sealed class ContentTests
{
    /// <summary>
    /// A template with defaults: size.x of 2 gives a Speed of 5, and aim falls back to the
    /// template's own tip. The name paint is not a parameter here but comes from a theme.
    /// </summary>
    private const string Piece = """
        theme: Plain
        params: {size: [2, 1, 2], aim: $tip}
        components:
          Probe: {Speed: =size.x * 2 + 1, Tint: =paint, Target: =aim, Limits: {High: 5}}
        children:
          - {id: tip, position: [0, =size.y, 0], components: {Probe: {Other: $root}}}
        """;

    [Fact]
    public void Nested_templates_take_parameters_themes_and_overrides()
    {
        using var host = new TestHost(
            ("Piece", Piece),
            ("Plain", "values: {paint: '#fff'}"),
            ("Red", "values: {base: '#f00', paint: =base}"),
            ("Land", """
                theme: Red
                components: {Probe: {Points: [$step2/tip, $last], Other: Piece}}
                children:
                  - {id: "step{i}", repeat: 3, use: Piece, position: [=i * 10, 0, 0], with: {size: [4, =i, 4], aim: $last}}
                  - {id: last, use: Piece, set: {Probe.Limits: {Low: 2}, tip/Probe.Curve: OutBack, tip: {tag: Marked}}}
                  - {when: =1 > 2}
                """));
        SceneObject land = host.Spawn("Land");
        Probe probe = land.RequireComponent<Probe>();
        Probe step = land.Transform.Children[0].RequireComponent<Probe>();
        Probe last = probe.Points[1].RequireComponent<Probe>();

        // Three repeats and last make four; the child whose condition is false is left out.
        Assert.Equal(4, land.Transform.Children.Count);
        // step2 has i = 2, so it stands at x = 20, and its size.y of 2 lifts the tip to y = 2.
        Assert.Equal(new Vector3(20, 2, 0), probe.Points[0].Position);
        // A size.x of 4 gives 4 * 2 + 1 = 9, and the theme of the using file wins over Plain. The
        // aim, last, stands later in the file, so references must reach forward.
        Assert.Equal((9f, Color.Red, "create last"), (step.Speed, step.Tint, step.Diary[0]));
        // Setting Low merges into Limits and leaves the template's High of 5 in place.
        Assert.Equal((5f, 2, 5), (last.Speed, last.Limits.Low, last.Limits.High));
        // In a nested template $root means the root of that template, not Land.
        Assert.Equal((Ease.OutBack, last), (last.Target!.RequireComponent<Probe>().Curve, last.Target.RequireComponent<Probe>().Other));
        Assert.Same(last.Target.SceneObject, Scenes.FindWithTag("Marked"));
        // The reference to Piece by file name yields the template itself, in its own theme and
        // with an empty diary, since it was not brought to life.
        Assert.Equal(Color.White, probe.Other!.Tint);
        Assert.Empty(probe.Other.Diary);
    }

    [Fact]
    public void Copies_share_assets_and_nothing_else()
    {
        using var host = new TestHost(
            ("Ask", "{asset: Note, Words: why, Reply: Answer}"),
            ("Answer", "{asset: Note, Reply: Ask}"),
            ("Thing", "components: {Probe: {Note: Ask, Points: [$self]}}"));
        Probe first = host.Spawn("Thing").RequireComponent<Probe>();
        Probe second = host.Spawn("Thing").RequireComponent<Probe>();
        // Ask and Answer refer to each other, so two replies lead back to the same note; loading
        // must survive the circle.
        Assert.Same(first.Note, second.Note!.Reply!.Reply);
        Assert.NotSame(first.Limits, second.Limits);
        // $self is resolved for each copy, so the second points at itself and not at the first or
        // at the template.
        Assert.Equal([second.Transform], second.Points);
    }

    [Theory]
    [InlineData("components: {Prob: {}}", "no Component type 'Prob'")]
    [InlineData("components: {System.IO.FileInfo: {}}", "no Component type")]
    [InlineData("components: {Probe: {Sped: 1}}", "no field 'Sped'")]
    [InlineData("components: {Probe: {Speed: fast}}", "not a number")]
    [InlineData("components: {Probe: {Curve: 3}}", "not one of")]
    [InlineData("components: {Probe: {Target: $nobody}}", "id 'nobody'")]
    [InlineData("components: {Probe: {Note: Missing}}", "no content file 'Missing'")]
    [InlineData("components: {Probe: {Note: {Words: refuse}}}", "Refused")]
    [InlineData("components: {Leash: {}}", "Leash needs 'Anchor', which is not given.")]
    [InlineData("components: {Leash: {Anchor: $self, Knot: {}}}", "Knot needs 'Note'")]
    [InlineData("children: [{use: Broken}]", "cycle")]
    [InlineData("children: [{id: a}, {id: a}]", "used twice")]
    [InlineData("position: [1, 2]", "Expected 3 numbers")]
    [InlineData("scale: =1 / 0", "no finite value")]
    [InlineData("scale: =width", "'width'")]
    [InlineData("postion: 1", "no meaning")]
    [InlineData("tag: a: b", "")]
    public void A_broken_file_is_reported_with_its_line(string line, string problem)
    {
        using var host = new TestHost(("Broken", "name: Broken\n" + line));
        ResourceRequest<SceneObject> request = Resources.RequireAsync<SceneObject>("Broken");
        host.RunUntil(() => request.IsDone);
        string error = Assert.Single(host.TakeErrors());
        Assert.StartsWith("content/Broken.yaml:2: ", error);
        Assert.Contains(problem, error);
        Assert.Null(request.Asset);
        Assert.NotNull(host.Host.ContentFault);
    }

    [Fact]
    public void A_template_may_leave_a_needed_reference_to_the_file_that_uses_it()
    {
        using var host = new TestHost(
            ("Ring", "components: {Leash: {}, Probe: {}}"),
            ("Pen", "params: {to: $self}\ncomponents: {Leash: {Anchor: =to}}"),
            ("Yard", """
                children:
                  - {id: post}
                  - {use: Ring, set: {Leash.Anchor: $post}}
                  - {use: Pen, with: {to: $post}}
                """),
            ("Shed", "children: [{use: Pen}, {use: Ring}]"));
        SceneObject yard = host.Spawn("Yard");

        Transform post = yard.Transform.Children[0];
        // The needed Anchor may come from an override on the use, as for Ring, or through a
        // parameter, as for Pen.
        Assert.Equal([post, post], yard.GetComponentsInChildren<Leash>().ConvertAll(leash => leash.Anchor));
        // Probe's Target is optional, so leaving it out is no fault.
        Assert.Null(Assert.Single(yard.GetComponentsInChildren<Probe>()).Target);
        // Pen falls back to its $self here, so Ring is the one to blame; the message names both
        // the file with the need and the file that should have met it.
        ContentException fault = Assert.Throws<ContentException>(() => host.Host.Options.Content.Find<SceneObject>("Shed"));
        Assert.Equal(
            "content/Ring.yaml:1: Leash needs 'Anchor', which is given neither here nor by content/Shed.yaml, which uses this file.",
            fault.Message);
    }

    [Fact]
    public void Releasing_keeps_what_is_held_and_lets_the_rest_go_until_it_is_asked_for_again()
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference LoadAndDrop() => new(Resources.Load<Material>("Dropped"));

        using var host = new TestHost(("Held", "asset: Material"), ("Dropped", "asset: Material"));
        Material? held = Resources.Load<Material>("Held");
        WeakReference dropped = LoadAndDrop();

        Resources.ReleaseUnused();
        GC.Collect();

        Assert.False(dropped.IsAlive);
        Assert.Same(held, Resources.Load<Material>("Held"));
        Assert.NotNull(Resources.Load<Material>("Dropped"));
    }

    /// <summary>
    /// The report has to start with the file, and the request has to end rather than leave its
    /// caller waiting.
    /// </summary>
    [Fact]
    public void A_load_that_trips_over_a_value_ends_as_a_content_fault_too()
    {
        using var host = new TestHost(("Broken", "asset: Note\nWords: trip"));
        ResourceRequest<Note> request = Resources.RequireAsync<Note>("Broken");
        host.RunUntil(() => request.IsDone);
        Assert.StartsWith("content/Broken.yaml:", Assert.Single(host.TakeErrors()));
        Assert.NotNull(host.Host.ContentFault);
    }
}
