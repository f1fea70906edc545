/*
 * Drives a running game with seeded random input, to see whether anything breaks. Play alternates
 * a burst of whims with a recovery through game.ReturnToPlay and one purposeful move, until the
 * wanted real time has passed. The choices made here come from one Random, so adding, removing or
 * reordering a draw changes the rest of a seed's run. The class asserts nothing itself:
 * WatchedGame judges the state while the frames run.
 */
using API.Ads;
using DARovozirev.GUI;

namespace Brellum.Game.Tests;

/// <summary>Plays at random with everything that a player has, and lets the autopilot climb in between so that it gets somewhere.</summary>
internal sealed class Monkey
{
    /// <summary>
    /// Used as an exclusive upper bound, so the highest finger id drawn is 2.
    /// </summary>
    private const int Fingers = 3;

    private static readonly Control[] Controls = Enum.GetValues<Control>();
    private static readonly Vector2[] WindowSizes =
        [new(1280f, 720f), new(720f, 1280f), new(1f, 1f), new(8000f, 200f), new(90f, 4000f), new(3840f, 2160f)];
    private static readonly int[] FrameRates = [4, 15, 30, 60, 60, 144];

    private readonly WatchedGame game;
    private readonly Random dice;
    private readonly Action[] whims;

    public Monkey(WatchedGame game, int seed)
    {
        this.game = game;
        dice = new Random(seed);
        // Repeats are weights: ClickControl takes 4 of the 17 places, MashKeys 2 and the others 1
        // each.
        whims =
        [
            MashKeys, MashKeys, TiltSticks, ClickAnywhere, ClickControl, ClickControl, ClickControl, ClickControl, ClickTwoAtOnce,
            DragFinger, TurnWheel, LookAway, Minimise, Resize, ChangeFrameRate, MeddleWithAds, Idle,
        ];
    }

    /// <summary>
    /// Draws a new point at each read, up to a tenth of the window beyond its edges: for a width of
    /// 1280, X runs from -128 to 1408. Misses are thus tried as well.
    /// </summary>
    private Vector2 AnyPoint => new Vector2(Between(-0.1f, 1.1f), Between(-0.1f, 1.1f)) * game.Host.Display.Size;

    public void Play(float seconds)
    {
        // Real time counts here because a whim may leave the game paused. The end is checked only
        // between rounds, so the last round may run past it.
        for (float end = Clock.RealTime + seconds; Clock.RealTime < end;)
        {
            Rampage(Between(2f, 25f));
            game.ReturnToPlay();
            // Climb and DropIn have two chances in five each, Travel one. The call to ReturnToPlay
            // comes first so that the move starts with nothing in the way.
            OneOf<Action>([Climb, Climb, Travel, DropIn, DropIn])();
        }
    }

    private void Rampage(float seconds)
    {
        for (float end = Clock.RealTime + seconds; Clock.RealTime < end;)
        {
            OneOf(whims)();
            // One time in four this runs 0 to 39 frames, otherwise 0 to 2. With none, the next
            // whim acts within the same frame.
            game.RunFrames(dice.Next(4) == 0 ? dice.Next(40) : dice.Next(3));
        }
    }

    private float Between(float least, float most) => float.Lerp(least, most, dice.NextSingle());

    /// <summary>
    /// The list must not be empty, as there would be no element to index.
    /// </summary>
    private T OneOf<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    /// <summary>Often hands a popup that comes up to the next rampage.</summary>
    private void Climb()
    {
        var pilot = new Autopilot(game);
        for (float end = Clock.RealTime + Between(5f, 60f); Clock.RealTime < end;)
        {
            // The autopilot plays only while game time moves. Once it has stopped, an even toss
            // either clears the way and climbs on, or ends the climb with the game as it stands.
            if (Clock.DeltaTime > 0f && Clock.TimeScale > 0f)
            {
                pilot.PlayFrame();
            }
            else if (dice.Next(2) == 0)
            {
                game.ReturnToPlay();
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>A monkey falls more than it climbs, so it is carried to where it would never get.</summary>
    private void Travel() => IslandManager.Ins.Go(OneOf(DataManager.Ins.Worlds.GetAllLands()));

    /// <summary>Onto a checkpoint, a gate, a pickup, a prop or anything else that has a collider.</summary>
    private void DropIn()
    {
        List<Collider> places = IslandManager.Ins.SceneObject.GetComponentsInChildren<Collider>();
        bool wantsTrigger = dice.Next(2) == 0;
        // The kind is drawn before the collider, so triggers and solids get an even chance however
        // many there are of each.
        Vector3 place = OneOf(places.FindAll(collider => collider.IsTrigger == wantsTrigger)).Transform.Position;
        // The height is added to the collider's origin, not its top, so the player may start
        // inside a tall one. The 30 gives a long fall.
        game.Player.RequireComponent<Mover>().SetPosition(place + (Vector3.Up * OneOf([0.5f, 2f, 30f])));
        game.Run(Between(0f, 2f));
    }

    private void MashKeys()
    {
        for (int left = dice.Next(1, 6); left > 0; left--)
        {
            // Presses and releases are equally likely and not paired, so a control may stay down
            // through later whims.
            game.Host.Input.Set(OneOf(Controls), dice.Next(2) == 0);
        }
    }

    private void TiltSticks()
    {
        // The factor is 0 or 1, so each stick is either centred or pushed all the way in a random
        // direction.
        game.Host.Input.LeftStick = new Vector2(Between(-1f, 1f), Between(-1f, 1f)).Normalized * dice.Next(2);
        game.Host.Input.RightStick = new Vector2(Between(-1f, 1f), Between(-1f, 1f)).Normalized * dice.Next(2);
    }

    private void ClickAnywhere() => game.ClickAt(AnyPoint);

    /// <summary>Up to three times, in one frame or in several.</summary>
    private void ClickControl()
    {
        // Looked up once, so a second or third click lands on the same spot even if the first has
        // changed what is there.
        Vector2 point = PointOnControl();
        for (int left = dice.Next(1, 4); left > 0; left--)
        {
            game.Host.Pointers.Press(point);
            game.RunFrames(dice.Next(2));
            game.Host.Pointers.Release(point);
            game.RunFrames(dice.Next(3));
        }
    }

    private void ClickTwoAtOnce()
    {
        // Both points are chosen before the first press, so the second control is picked without
        // regard to what the first click does. They may be the same control.
        Vector2[] points = [PointOnControl(), PointOnControl()];
        for (int finger = 0; finger < points.Length; finger++)
        {
            game.Host.Pointers.Press(points[finger], finger);
            game.Host.Pointers.Release(points[finger], finger);
        }
    }

    /// <summary>
    /// Falls back to a random point when no control is reachable, because OneOf needs a choice.
    /// </summary>
    private Vector2 PointOnControl() =>
        game.ReachableControls<UiControl>() is { Count: > 0 } controls ? game.PointAt(OneOf(controls)) : AnyPoint;

    /// <summary>The finger may stay down while other things happen.</summary>
    private void DragFinger()
    {
        int finger = dice.Next(PointerRouter.Mouse, Fingers);
        game.PointerDown(dice.Next(2) == 0 ? AnyPoint : PointOnControl(), finger);
        for (int left = dice.Next(6); left > 0; left--)
        {
            game.PointerMove(AnyPoint, finger);
        }

        // One drag in four leaves its finger down.
        if (dice.Next(4) > 0)
        {
            game.PointerUp(AnyPoint, finger);
        }
    }

    private void TurnWheel() => game.Host.Pointers.TurnWheel(AnyPoint, new Vector2(Between(-3f, 3f), Between(-30f, 30f)));

    private void LookAway()
    {
        game.Host.NotifyFocus(false);
        // Unlike in Minimise, up to 19 frames run while the focus is away.
        game.RunFrames(dice.Next(20));
        game.Host.NotifyFocus(true);
    }

    /// <summary>No frames run meanwhile, so the next one is as long as the absence.</summary>
    private void Minimise()
    {
        game.Host.NotifyPause(true);
        game.Host.NotifyPause(false);
        game.Host.RunFrame(Between(0f, 2f));
    }

    /// <summary>
    /// Half of the draws restore the first size outright, and it is also one of the six in the
    /// list, so it comes up 7 times in 12.
    /// </summary>
    private void Resize() => game.Host.Display.Size = dice.Next(2) == 0 ? WindowSizes[0] : OneOf(WindowSizes);

    private void ChangeFrameRate() => game.FramesPerSecond = OneOf(FrameRates);

    /// <summary>Has no effect on the house ads, which are worked by clicks.</summary>
    private void MeddleWithAds()
    {
        // Cleared at each call, so at most one format is without fill at a time, and two calls in
        // three leave none.
        game.Ads.NoFill.Clear();
        if (dice.Next(3) == 0)
        {
            game.Ads.NoFill.Add(OneOf(Enum.GetValues<AdFormat>()));
        }

        if (game.Ads.Showing is { } format)
        {
            // WatchToEnd stands twice, which gives it half of the chances.
            OneOf<Action>([game.Ads.Close, game.Ads.WatchToEnd, game.Ads.WatchToEnd, () => game.Ads.Click(format)])();
        }
    }

    private void Idle() => game.Run(Between(0f, game.Showing<BasePopupGUI>() is null ? 4f : 1f));
}
