namespace Brellum.Bench;

/// <summary>
/// Times whole frames along the climb of a world, each followed by the reference, so that a busy machine slows both alike.
/// To draw a whole climb would take many minutes, so it is drawn in short bursts, evenly spread over all its frames.
/// The median is that of the frames of play. The 99th percentile, over all worlds together, also counts the frames in
/// which a popup is open, opening or closing.
/// </summary>
internal sealed class DrawTrial
{
    public const int Width = 1280;
    public const int Height = 720;

    private const int FramesBetweenBursts = 360;
    private const int FramesInBurst = 14;

    /// <summary>The first frames of a burst catch up with all that has happened unseen. They are not timed.</summary>
    private const int FramesToCatchUp = 7;
    private const int FramesToWarmUp = 60;
    private const double RareShare = 0.99;

    private readonly Samples frames = new();
    private readonly Samples framesWithPopups = new();
    private readonly Samples references = new();
    private readonly Samples triangles = new();
    private readonly Samples gameBytes = new();
    private readonly Samples drawingBytes = new();
    private long catchUpBytes;
    private int framesSeen;

    private DrawTrial(WorldDatas world, GameWindow window, ReferenceFrame reference)
    {
        using var game = new TimedGame(world);
        using var renderer = new FrameRenderer(game.Host);
        game.Start();
        for (int i = 0; i < FramesToWarmUp || renderer.IsBusy; i++)
        {
            game.RunFrames();
            Draw();
            reference.Draw();
        }

        game.Climb(NoteFrame);

        void Draw()
        {
            renderer.Draw();
            window.Present();
        }

        void NoteFrame(Cost simulation, bool isFreeOfPopups)
        {
            int placeInBurst = framesSeen++ % FramesBetweenBursts;
            if (isFreeOfPopups)
            {
                gameBytes.Add(simulation.Bytes);
            }

            if (placeInBurst < FramesToCatchUp)
            {
                long bytes = Cost.Of(Draw).Bytes;
                catchUpBytes += isFreeOfPopups ? bytes : 0;
            }
            else if (placeInBurst < FramesInBurst)
            {
                var drawing = Cost.Of(Draw);
                double frame = simulation.Milliseconds + drawing.Milliseconds;
                framesWithPopups.Add(frame);
                references.Add(Cost.Of(reference.Draw).Milliseconds);
                if (isFreeOfPopups)
                {
                    frames.Add(frame);
                    drawingBytes.Add(drawing.Bytes);
                    triangles.Add(renderer.World.Stream.Count.Triangles);
                }
            }
        }
    }

    private double Ratio => frames.Median / references.Median;

    private double BytesPerFrame => gameBytes.Mean + drawingBytes.Mean + ((double)catchUpBytes / gameBytes.Count);

    public static void Run(bool antiAliasing)
    {
        using var window = new GameWindow("Benchmark", Width, Height, antiAliasing, Environment.FailFast, verticalSync: false);
        using var reference = new ReferenceFrame();
        List<DrawTrial> worlds = TimedGame.Worlds.ConvertAll(world => new DrawTrial(world, window, reference));
        Samples allFrames = new(), allReferences = new();
        foreach (DrawTrial world in worlds)
        {
            allFrames.AddAll(world.framesWithPopups);
            allReferences.AddAll(world.references);
        }

        worlds.Sort((a, b) => b.Ratio.CompareTo(a.Ratio));
        string suffix = antiAliasing ? "_aa" : "";
        Figure.Print($"draw_ratio{suffix}", worlds[0].Ratio);
        Figure.Print($"draw_p99_ratio{suffix}", allFrames.Percentile(RareShare) / allReferences.Median);
        Figure.Print($"frame{suffix}_ms", worlds[0].frames.Median);
        Figure.Print($"reference{suffix}_ms", worlds[0].references.Median);
        if (antiAliasing)
        {
            Figure.Print("triangles", worlds[0].triangles.Median);
            worlds.Sort((a, b) => b.BytesPerFrame.CompareTo(a.BytesPerFrame));
            Figure.Print("alloc_bytes_per_frame", worlds[0].BytesPerFrame);
        }
    }
}
