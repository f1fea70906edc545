/*
 * Checks sound from note text to mixed samples: how a phrase parses, which clips are refused, how
 * a source keeps its position and what reaches the output. The timing test needs no output and
 * just runs frames. The loudness tests first call StartSounding, which sets a Mixdown as the
 * output and waits for the synthesiser, and then pull samples through Hear or measure a level
 * through Settled.
 */
using System.Runtime.InteropServices;
using System.Threading;

namespace Brellum.Engine.Tests;

public sealed class AudioTests
{
    /// <summary>One second of A4 that loops without a seam.</summary>
    private static readonly (string, string) Tone = ("Tone", """
        asset: AudioClip
        Seamless: true
        Decibels: -12
        Tracks: [{Notes: A4, Instrument: {Envelope: [0.02, 0, 1, 0.02]}}]
        """);

    /// <summary>
    /// Times count in bars and pitches in semitones from A4. C5+Eb5! is the last of four steps, so
    /// it starts at 0.75 and lasts 0.25; the dash that opens the next bar, of two steps, adds 0.5
    /// and makes 0.75. The *2 plays its bar twice, hence four bars and the x at both 2 and 3.
    /// </summary>
    [Fact]
    public void Steps_share_their_bar_and_holds_reach_across_bars()
    {
        var phrase = Phrase.Parse("A4 - . C5+Eb5! | - G#3? | x . *2");

        Assert.Equal(4, phrase.BarCount);
        Assert.Equal(
            [new(0f, 0.5f, 0, 1f), new(0.75f, 0.75f, 3, 1.4f), new(0.75f, 0.75f, 6, 1.4f), new(1.5f, 0.5f, -13, 0.5f),
                new(2f, 0.5f, -9, 1f), new Engine.Note(3f, 0.5f, -9, 1f)],
            phrase.Notes);
    }

    [Theory]
    [InlineData("Tracks: [{Instrument: {}, Notes: C4 H4}]", "'H4' is not a note")]
    [InlineData("Tracks: [{Instrument: {}, Notes: C4 *0}]", "'*0' is not a count")]
    [InlineData("Tracks: [{Notes: C4}]", "each with an Instrument")]
    [InlineData("Tracks: [{Instrument: {Envelope: [0, 1, 1, 0]}, Notes: C4}]", "would click")]
    public void A_broken_clip_is_refused(string yaml, string complaint)
    {
        using var game = new TestHost(("Broken", "asset: AudioClip\n" + yaml));

        Assert.Contains(complaint, Assert.Throws<ContentException>(() => game.Host.Options.Content.Find<AudioClip>("Broken")).Message);
    }

    [Fact]
    public void A_source_keeps_real_time_through_pauses_loops_and_its_end()
    {
        using var game = new TestHost(Tone);
        AudioSource source = AddSource();
        // With the game clock stopped, any progress of the source must come from real time.
        Clock.TimeScale = 0f;

        source.Play();
        game.Run(0.25f);
        source.Pause();
        game.Run(2f);
        Assert.False(source.IsPlaying);

        source.Resume();
        game.Run(1f);
        // 0.25 s before the pause and 1 s after it make 1.25 s, which wraps to 0.25 in a clip of
        // one second; the 2 s of pause add nothing.
        Assert.Equal(0.25f, source.Position, 0.001f);

        source.Loop = false;
        Assert.Equal(0.75f, game.RunUntil(() => !source.IsPlaying), 0.02f);

        // Resume does not restart a source that has run out, even with looping back on.
        source.Resume();
        source.Loop = true;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_speakers_get_the_note_in_tune_and_a_stop_does_not_click()
    {
        using var game = new TestHost(Tone);
        AudioSource source = StartSounding(game);

        Vector2[] heard = Hear(game, 0.5f);
        int rises = 0;
        // Each upward zero crossing marks one period: 440 Hz over 0.5 s gives 220, give or take
        // one at the ends.
        for (int i = 1; i < heard.Length; i++)
        {
            rises += heard[i - 1].X < 0f && heard[i].X >= 0f ? 1 : 0;
        }

        Assert.InRange(rises, 219, 221);

        source.SceneObject.SetActive(false);
        Vector2[] ending = Hear(game, 0.1f);
        // The last frame heard is put in front so that the seam itself is measured; a hard cut to
        // zero could show there as a step larger than the wave's own.
        Assert.True(Loudness.LargestStep([heard[^1], .. ending]) <= Loudness.LargestStep(heard) * 1.1f);
        Assert.Equal(0f, Loudness.Peak(Hear(game, 0.1f)));
    }

    [Fact]
    public void Groups_distance_side_and_a_paused_application_set_what_is_heard()
    {
        using var game = new TestHost(Tone);
        new SceneObject("Eye").AddComponent<Camera>();
        AudioSource source = StartSounding(game);
        float full = Settled(game).X;

        AudioMixer mixer = Resources.Load<AudioMixer>("Sounds/Mixer")!;
        source.Group = mixer.FindGroup("Sfx");
        mixer.SetDecibels("MasterVolume", -6.02f);
        mixer.SetDecibels("SfxVolume", -6.02f);
        mixer.SetDecibels("BgMusicVolume", -120f);
        // -6.02 dB halves the amplitude, so the two volumes together leave a quarter, and the
        // silenced music volume must not reach this group.
        Assert.Equal(full / 4f, Settled(game).X, 0.002f);

        (source.Group, source.IsPositional, source.Rolloff, source.MinDistance, source.MaxDistance) = (null, true, Rolloff.Linear, 0f, 10f);
        source.Transform.Position = Vector3.Forward * 5f;
        // Without a group the mixer's volumes no longer count, so the half comes from distance
        // alone: 5 of 10 on a linear rolloff.
        Assert.Equal(full / 2f, Settled(game).X, 0.002f);

        source.Transform.Position = Vector3.Right * 10f;
        Assert.Equal(Vector2.Zero, Settled(game));

        source.Transform.Position = Vector3.Right * 5f;
        Vector2 fromTheRight = Settled(game);
        Assert.True(fromTheRight.Y > 2f * fromTheRight.X);

        game.Host.NotifyPause(true);
        Assert.Equal(Vector2.Zero, Settled(game));
    }

    [Fact]
    public void More_sounds_than_voices_neither_clip_nor_allocate()
    {
        using var game = new TestHost(Tone);
        StartSounding(game);
        for (int i = 0; i < 50; i++)
        {
            AddSource().Play();
        }

        // One tone at -12 dB has an amplitude near 0.25, so 51 of them added up plainly would go
        // far beyond 1.
        Assert.InRange(Loudness.Peak(Hear(game, 0.5f)), 0.9f, 0.96f);

        float[] samples = new float[1024];
        // The buffer is made before the count starts, and the earlier Hear has already run the
        // same paths once. The counter covers this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames();
        game.Host.Audio.Output!.Fill(samples);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static AudioSource AddSource() =>
        new SceneObject("Tone").AddComponent<AudioSource>(source => (source.Clip, source.Loop) = (Resources.Load<AudioClip>("Tone"), true));

    /// <summary>Plays the tone once through, which takes the synthesiser's thread to its end, and then from its beginning.</summary>
    private static AudioSource StartSounding(TestHost game)
    {
        game.Host.Audio.Output = new Mixdown();
        AudioSource source = AddSource();
        source.Play();
        int framesHeard = 0;
        // Each try runs a frame and pulls another 0.1 s. Silent frames are left out of the count,
        // so waiting for the synthesiser does not pass for sound.
        Assert.True(SpinWait.SpinUntil(
            () => (framesHeard += Array.FindAll(Hear(game, 0.1f), frame => frame != Vector2.Zero).Length) > Recording.SampleRate,
            TimeSpan.FromSeconds(30)));
        source.Play();
        Hear(game, 0.1f);
        return source;
    }

    private static Vector2[] Hear(TestHost game, float seconds)
    {
        game.RunFrames();
        var frames = new Vector2[(int)(seconds * Recording.SampleRate)];
        // A Vector2 is two floats in a row, so interleaved left and right samples land in X and Y
        // without a copy.
        game.Host.Audio.Output!.Fill(MemoryMarshal.Cast<Vector2, float>(frames.AsSpan()));
        return frames;
    }

    /// <summary>The level on each side over one pass of the tone, once a change has taken effect.</summary>
    private static Vector2 Settled(TestHost game)
    {
        Hear(game, 0.1f);
        Vector2 power = default;
        // Root mean square over one second, which holds whole periods of the tone, so the result
        // does not depend on where the pass begins.
        Array.ForEach(Hear(game, 1f), frame => power += frame * frame);
        return Vector2.SquareRoot(power / Recording.SampleRate);
    }
}
