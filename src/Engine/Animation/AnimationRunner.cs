namespace Brellum.Engine;

/// <summary>Advances a host's running animation controllers once a frame, after the game has set their parameters.</summary>
internal sealed class AnimationRunner
{
    private readonly List<AnimationController> controllers = [];

    public void Add(AnimationController controller) => controllers.Add(controller);

    public void Remove(AnimationController controller) => controllers.Remove(controller);

    public void Advance(FrameClock clock, Transform? eye)
    {
        foreach (AnimationController controller in controllers)
        {
            controller.Advance(clock, eye);
        }
    }
}
