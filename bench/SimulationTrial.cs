/*
 * Climbs every world with the usual number of bots and prints the longest median frame. The world
 * that gave it is then climbed twice more, with many bots and with few, to show how the cost grows
 * with the crowd. Each measurement has a game of its own, so nothing added to one climb carries
 * over in its bots.
 */
using KRBot;

namespace Brellum.Bench;

/// <summary>Times frames without a window, in the world where they take longest.</summary>
internal static class SimulationTrial
{
    private const int UsualBots = 8;
    private const int FewBots = 10;
    private const int ManyBots = 100;
    private const float CrowdSeconds = 90f;

    public static void Run()
    {
        WorldDatas slowest = TimedGame.Worlds[0];
        double longest = 0;
        foreach (WorldDatas world in TimedGame.Worlds)
        {
            // Infinity sets no time limit, so the climb ends at the last checkpoint.
            double frame = MedianFrame(world, UsualBots, float.PositiveInfinity);
            if (frame > longest)
            {
                (slowest, longest) = (world, frame);
            }
        }

        Figure.Print("sim_frame_ms", longest);
        Figure.Print("bots_100_ratio", MedianFrame(slowest, ManyBots, CrowdSeconds) / MedianFrame(slowest, FewBots, CrowdSeconds));
    }

    private static double MedianFrame(WorldDatas world, int bots, float seconds)
    {
        var frames = new Samples();
        using var game = new TimedGame(world);
        game.Start();
        game.Climb(NoteFrame, seconds);
        return frames.Median;

        void NoteFrame(Cost frame, bool isFreeOfPopups)
        {
            if (!isFreeOfPopups)
            {
                return;
            }

            frames.Add(frame.Milliseconds);
            // Tops up after the frame is recorded. With 7 active and 10 wanted it makes 3
            // requests; a surplus is left alone.
            for (int present = ParkourBotManager.Ins.GetActiveBots().Count; present < bots; present++)
            {
                ParkourBotManager.Ins.CreateCurrentStageBot(1);
            }
        }
    }
}
