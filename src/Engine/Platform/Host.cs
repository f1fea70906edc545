using System.Threading.Tasks;

namespace Brellum.Engine;

/// <summary>Runs one game: owns its clock, scenes and services, and makes its frames.</summary>
public sealed class Host : IDisposable
{
    private static Host? current;

    private SceneLoad? sceneLoad;

    public Host(HostOptions options)
    {
        if (current is not null)
        {
            throw new InvalidOperationException("Another host is still running.");
        }

        Options = options;
        Input = new InputState(options.InputMap is null ? new InputMap() : options.Content.Require<InputMap>(options.InputMap));
        Pointers = new PointerRouter(Ui, Input);
        Stage = new Stage(Clock);
        Routines = new RoutineRunner(Clock);
        current = this;
    }

    /// <summary>The moment to draw: every transform and the camera have their final pose for this frame.</summary>
    public event Action? Drawing;

    public static Host Current => current ?? throw new InvalidOperationException("No host is running.");

    public HostOptions Options { get; }

    public FrameClock Clock { get; } = new();

    public Display Display { get; } = new();

    public GraphicsState Graphics { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    public InputState Input { get; }

    public UiSystem Ui { get; } = new();

    public PointerRouter Pointers { get; }

    public Stage Stage { get; }

    public RoutineRunner Routines { get; }

    public Simulation Physics { get; } = new();

    public TweenRunner Tweens { get; } = new();

    public ParticleField Particles { get; } = new();

    public AudioStage Audio { get; } = new();

    public KeyValueStore Store => Options.Store;

    public Logger Logger => Options.Logger;

    public Random Random => Options.Random;

    /// <summary>Set when the game asked for a content file that is broken. It cannot be played on after that.</summary>
    public ContentException? ContentFault { get; private set; }

    internal AnimationRunner Animations { get; } = new();

    internal NavWorld Navigation { get; } = new();

    /// <summary>Opens the first scene and runs the start hook.</summary>
    public void Start()
    {
        if (Options.Scenes.Count > 0)
        {
            Stage.ReplaceScene(HierarchyCopier.Copy(Options.Content.Require<SceneObject>(Options.Scenes[0])));
        }

        Options.StartHook?.Invoke();
    }

    public void RunFrame(double realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Graphics.DebugLines.BeginFrame();
        Input.BeginFrame();
        Ui.LayOut();
        Pointers.BeginFrame();
        MainThread.Drain();
        Stage.RunFirstFrames();

        while (Clock.NextStep())
        {
            Stage.RunPhysicsStep();
            Physics.Step();
            Routines.Resume(WaitKind.PhysicsStep);
        }

        Stage.RunFrame();
        Routines.Resume(WaitKind.NextFrame);
        Tweens.Advance(Clock);
        Navigation.Advance(Clock.DeltaTime);
        Animations.Advance(Clock, Graphics.MainCamera?.Transform);
        Particles.Advance(Clock, Graphics.MainCamera?.Transform);

        // What was created during this frame sets itself up before it is first drawn.
        Stage.RunFirstFrames();
        Stage.RunLateFrame();
        Ui.LayOut();
        Audio.Update(Graphics.MainCamera?.Transform);
        Drawing?.Invoke();
        Routines.Resume(WaitKind.EndOfFrame);
        Stage.DestroyPending();
        Routines.DropEnded();

        // A loaded scene takes over between frames, so that the cost of its arrival and that of its first frame fall apart.
        ActivateLoadedScene();
    }

    /// <summary>Tells the game that the app was put away, or that it is back after so many seconds, which count before it hears of it.</summary>
    public void NotifyPause(bool isPaused, double secondsAway = 0)
    {
        Clock.PassTimeAway(secondsAway);
        Audio.SetMuted(isPaused);
        Stage.Broadcast(Callbacks.AppPause, isPaused);
    }

    public void NotifyFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Input.ReleaseAll();
            Pointers.ReleaseAll();
        }

        Stage.Broadcast(Callbacks.AppFocus, hasFocus);
    }

    /// <summary>
    /// Logs an exception that nobody could handle, from any thread. Broken content becomes the <see cref="ContentFault"/>.
    /// </summary>
    public void Report(Exception exception)
    {
        if (exception is ContentException fault)
        {
            Logger.Write(LogLevel.Error, fault.Message);
            ContentFault ??= fault;
        }
        else
        {
            Logger.Write(exception);
        }
    }

    /// <summary>Quits the game and leaves nothing of it behind for the next host.</summary>
    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        Stage.Broadcast(Callbacks.AppQuit);
        Stage.DestroyAll();
        StaticState.Clear(Options.Content.GameAssemblies);
        current = null;
    }

    /// <summary>
    /// Runs the work on another thread, or at once in a repeatable run. It reports back through <see cref="MainThread"/>.
    /// </summary>
    internal void RunInBackground(Action work)
    {
        if (Options.LoadInBackground)
        {
            Task.Run(work).ContinueWith(task => Report(task.Exception!.GetBaseException()), TaskContinuationOptions.OnlyOnFaulted);
        }
        else
        {
            work();
        }
    }

    internal SceneLoad LoadScene(int buildIndex) => sceneLoad = new SceneLoad(Resources.CopySceneAsync(Options.Scenes[buildIndex]));

    private void ActivateLoadedScene()
    {
        if (sceneLoad is { AllowActivation: true, Request.Asset: { } scene } load)
        {
            sceneLoad = null;
            Stage.ReplaceScene(scene);
            load.IsDone = true;
        }
    }
}
