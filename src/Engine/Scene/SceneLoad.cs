namespace Brellum.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> stands while a loaded scene waits for its activation.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(ResourceRequest<SceneObject> request) => Request = request;

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : Request.IsDone ? ReadyProgress : 0f;

    internal ResourceRequest<SceneObject> Request { get; }
}
