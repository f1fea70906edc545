using System.Reflection;
using System.Runtime.CompilerServices;
using KRBot;

namespace Brellum.Game.Tests;

public sealed class WorldChangeTests : IDisposable
{
    private const int Changes = 50;

    /// <summary>The pools keep a model of each skin that a bot has worn.</summary>
    private const int PooledBytes = 2 << 20;

    private readonly TestGame game = TestGame.Launch(framesPerSecond: 30);
    private readonly List<WeakReference> oldLands = [];
    private int changesInMidAir;

    private static ParkourBotManager Bots => ParkourBotManager.Ins;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Going_round_the_worlds_under_jumping_and_falling_bots_leaves_nothing_behind()
    {
        GoRound();
        int[] afterOneRound = CountWithoutBots();
        long bytes = GC.GetTotalMemory(forceFullCollection: true);

        int rounds = (Changes / DataManager.Ins.Worlds.Datas.Count) + 1;
        for (int round = 0; round < rounds; round++)
        {
            GoRound();
        }

        Assert.True(changesInMidAir >= rounds);
        Assert.All(CountWithoutBots(), (count, kind) => Assert.InRange(count, 0, afterOneRound[kind]));
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true), 0, bytes + PooledBytes);
        Assert.DoesNotContain(oldLands, land => land.IsAlive);
    }

    private static int CountStaticListeners()
    {
        int count = 0;
        foreach (Assembly assembly in BrellumGame.Assemblies)
        {
            // The compiler's own types keep lambdas, which are no listeners.
            foreach (Type type in Array.FindAll(assembly.GetTypes(), type => !type.ContainsGenericParameters && !type.Name.StartsWith('<')))
            {
                foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    count += (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;
                }
            }
        }

        return count;
    }

    /// <summary>A bot on the player's land that neither rests nor dies of its own accord.</summary>
    private static ParkourBot AddBot()
    {
        Bots.CreateCurrentStageBot(1);
        ParkourBot bot = Bots.GetActiveBots()[^1];
        bot.Test(ParkourTestType.PathFinding);
        bot.UpdateConfigs();
        return bot;
    }

    private void GoRound()
    {
        List<WorldDatas> worlds = DataManager.Ins.Worlds.Datas;
        for (int i = 1; i <= worlds.Count; i++)
        {
            LeaveInMidAir(worlds[i % worlds.Count]);
        }
    }

    /// <summary>Not inlined, so that no local of the test keeps a land alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LeaveInMidAir(WorldDatas destination)
    {
        oldLands.AddRange(ParkourAreaManager.Ins.Areas.ConvertAll(area => new WeakReference(area.SceneObject)));
        ParkourBot jumper = AddBot();
        jumper.controller.OnStartJump = _ => IslandManager.Ins.Go(destination.Datas[0]);
        game.RunUntil(() => !game.Player.IsActivated);
        jumper.controller.OnStartJump = null;
        ParkourBot faller = AddBot();
        faller.FallSuicide(faller.Die);
        List<ParkourBot> bots = [];
        bool wereInMidAir = false;
        while (Bots.IsOn)
        {
            (bots, wereInMidAir) = (Bots.GetActiveBots(), jumper.controller.isJumping && faller.IsFalling);
            game.RunFrames();
        }

        changesInMidAir += wereInMidAir ? 1 : 0;

        // A jump, a fall or a departure that ran on would move its bot or be announced.
        List<Vector3> places = bots.ConvertAll(bot => bot.Transform.Position);
        Action<string, bool> refuse = (name, _) => Assert.Fail($"{name} was announced between worlds.");
        ParkourBotManager.OnConnectNotify += refuse;
        game.RunUntil(() => Bots.IsOn);
        ParkourBotManager.OnConnectNotify -= refuse;
        Assert.Empty(game.Host.Stage.FindAll<ParkourBot>());
        Assert.Equal(places, bots.ConvertAll(bot => bot.Transform.Position));
        game.RunUntil(() => game.Player.IsActivated);
    }

    /// <summary>
    /// Components, tweens, routines and listeners: the fewest of each over a while, since props keep some coming and going.
    /// </summary>
    private int[] CountWithoutBots()
    {
        Bots.IsOn = false;
        Bots.ClearBots();
        int[] fewest = [int.MaxValue, int.MaxValue, int.MaxValue, CountStaticListeners()];
        for (int sample = 0; sample < 100; sample++)
        {
            game.Run(0.2f);
            fewest[0] = Math.Min(fewest[0], game.Host.Stage.FindAll<Component>().Count);
            fewest[1] = Math.Min(fewest[1], game.Host.Tweens.Count);
            fewest[2] = Math.Min(fewest[2], game.Host.Routines.Count);
        }

        Bots.IsOn = true;
        return fewest;
    }
}
