/*
 * Renders the shipped clips and checks how loud they are and whether they start, end or loop
 * without a click. The cases are read from the library's folders, so a new clip is tested without
 * a change here. Both tests get their samples through RenderCleanly, which makes its own checks
 * first.
 */
namespace Brellum.Game.Tests;

public sealed class ShippedSoundTests
{
    /// <summary>
    /// A fifth of a second, the window for loudness.
    /// </summary>
    private const int Moment = Recording.SampleRate / 5;
    /// <summary>
    /// Two milliseconds, the stretch that the loop's seam is compared with.
    /// </summary>
    private const int Instant = Recording.SampleRate / 500;

    public static TheoryData<string> Tunes => ClipsIn("Music");

    public static TheoryData<string> Effects => ClipsIn("Sounds");

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_tune_is_long_even_and_leaves_room_for_the_effects(string path)
    {
        AudioClip clip = ShippedContent.Library.Require<AudioClip>(path);
        Vector2[] frames = RenderCleanly(clip);

        Assert.True(clip.Seamless);
        Assert.InRange(clip.Length, 30f, 90f);
        Assert.InRange(Loudness.Decibels(frames), -28, -22);
        Assert.InRange(LoudestMoment(frames), -25, -18);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_heard_but_drowns_nothing(string path) =>
        Assert.InRange(LoudestMoment(RenderCleanly(ShippedContent.Library.Require<AudioClip>(path))), -31, -14);

    /// <summary>
    /// Files that are not audio clips are left out.
    /// </summary>
    private static TheoryData<string> ClipsIn(string folder) =>
        [.. ShippedContent.Library.ListPaths(folder).FindAll(path => ShippedContent.Library.Find<AudioClip>(path) is not null)];

    /// <summary>The clip's samples, which must not clip, nor click where they end or wrap round.</summary>
    private static Vector2[] RenderCleanly(AudioClip clip)
    {
        var recording = Recording.Render(clip);
        var frames = new Vector2[recording.FrameCount];
        for (int i = 0; i < frames.Length; i++)
        {
            frames[i] = recording[i];
        }

        // The lower bound catches a silent clip, the upper keeps peaks below full scale.
        Assert.InRange(Loudness.Peak(frames), 0.01f, 0.9f);
        if (clip.Seamless)
        {
            // The jump from the last frame to the first may be 1.5 times the largest step just
            // before it: steps of up to 0.02 allow 0.03.
            Assert.InRange(Vector2.Distance(frames[^1], frames[0]), 0f, 1.5f * Loudness.LargestStep(frames.AsSpan(^Instant..)));
        }
        else
        {
            // A clip that does not loop must start and end almost at zero, as a sudden step there
            // is heard as a click.
            Assert.InRange(Loudness.Peak([frames[0], frames[^1]]), 0f, 0.001f);
        }

        return frames;
    }

    private static double LoudestMoment(Vector2[] frames)
    {
        // A clip shorter than the window is measured whole.
        int length = Math.Min(Moment, frames.Length);
        double loudest = double.NegativeInfinity;
        // Windows overlap by half, so a burst that straddles the end of one falls well inside the
        // next.
        for (int start = 0; start + length <= frames.Length; start += length / 2)
        {
            loudest = Math.Max(loudest, Loudness.Decibels(frames.AsSpan(start, length)));
        }

        return loudest;
    }
}
