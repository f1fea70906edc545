namespace Brellum.Engine;

/// <summary>Advances a host's running animation controllers once a frame, after the game has set their parameters.</summary>
internal sealed class AnimationRunner
{
    private readonly List<AnimationController> controllers = [];

    /// <summary>Those running when the frame's advance began: a clip's event may switch any controller on or off.</summary>
    private readonly List<AnimationController> advancing = [];

    public void Add(AnimationController controller) => controllers.Add(controller);

    public void Remove(AnimationController controller) => controllers.Remove(controller);

    public void Advance(FrameClock clock, Transform? eye)
    {
        advancing.Clear();
        advancing.AddRange(controllers);
        foreach (AnimationController controller in advancing)
        {
            // One that an event has switched off stands still until it is switched on again.
            if (controller.IsRunning)
            {
                controller.Advance(clock, eye);
            }
        }
    }
}
