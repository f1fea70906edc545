/*
 * Runs particle emitters, described in short prefab texts, through a TestHost and counts their
 * live particles at chosen times. Each test spawns one emitter, advances the host's clock and
 * checks how bursts, loops, movement or a steady rate turn into particles, and two of them also
 * check that the emitter leaves the host's list.
 */
namespace Brellum.Engine.Tests;

public sealed class ParticleTests
{
    [Fact]
    public void A_burst_outlives_its_playing_and_then_leaves_the_field_without_touching_the_games_dice()
    {
        using var host = new TestHost(("Pop", "components: {ParticleEmitter: {burst: 5, Style: {life: 1, scatter: 2}}}"));
        ParticleEmitter emitter = host.Spawn("Pop").RequireComponent<ParticleEmitter>();

        emitter.Play();
        host.Run(0.5f);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(5, emitter.Particles.Length);

        // This makes 1.1 seconds in all, just past the life of 1.
        host.Run(0.6f);
        Assert.Empty(host.Host.Particles.Emitters);
        // The expected value is the first draw from seed 1, so a single earlier draw from Rng, for
        // the scatter say, would make this fail.
        Assert.Equal(new Random(1).NextSingle(), Rng.Value);
    }

    [Fact]
    public void A_loop_with_a_length_bursts_again_each_time_round()
    {
        using var host = new TestHost(
            ("Shell", "components: {ParticleEmitter: {playsOnEnable: true, loops: true, seconds: 2, burst: 5, Style: {}}}"));
        ParticleEmitter emitter = host.Spawn("Shell").RequireComponent<ParticleEmitter>();

        host.Run(1.5f);
        Assert.Equal(0, emitter.Particles.Length);

        // The second round starts at 2 seconds, so at 2.5 its burst is still alive.
        host.Run(1f);
        Assert.Equal(5, emitter.Particles.Length);
    }

    [Fact]
    public void A_trail_is_left_by_distance_but_not_by_standing_or_teleporting()
    {
        using var host = new TestHost(
            ("Trail", "components: {ParticleEmitter: {playsOnEnable: true, loops: true, perUnitMoved: 2, Style: {}}}"));
        ParticleEmitter emitter = host.Spawn("Trail").RequireComponent<ParticleEmitter>();

        host.Run(0.5f);
        // At 2 particles per unit a jump of 50 would leave 100 if it counted as movement.
        emitter.Transform.Position = new Vector3(50f, 0f, 0f);
        host.RunFrames();
        Assert.Equal(0, emitter.Particles.Length);

        emitter.Transform.Position += Vector3.Forward;
        host.RunFrames();
        Assert.Equal(2, emitter.Particles.Length);
    }

    [Fact]
    public void A_steady_stream_allocates_nothing_and_is_gone_with_its_object()
    {
        using var host = new TestHost(
            ("Stream", "components: {ParticleEmitter: {playsOnEnable: true, loops: true, perSecond: 30, Style: {}}}"));
        ParticleEmitter emitter = host.Spawn("Stream").RequireComponent<ParticleEmitter>();
        // Warms up first, so that memory taken while the stream fills is not measured.
        host.Run(2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(2f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(emitter.Particles.Length, 28, 30);

        emitter.SceneObject.Destroy();
        host.RunFrames(2);
        Assert.Empty(host.Host.Particles.Emitters);
    }
}
