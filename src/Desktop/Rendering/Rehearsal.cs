namespace Brellum.Desktop;

/// <summary>
/// A driver compiles a shader when it first draws with it, and again for each new state and kind of target. A world's
/// worth of that would stall a frame, so each is drawn with beforehand, one to a frame and without showing anything.
/// </summary>
internal sealed class Rehearsal(MeshStream stream)
{
    private readonly Queue<Action> steps = [];

    public bool IsOver => steps.Count == 0;

    public void Add(Action step) => steps.Enqueue(step);

    /// <param name="setUps">Each puts a shader and a state in use.</param>
    public void AddForWindow(params Action[] setUps) => Array.ForEach(setUps, setUp => Add(() =>
    {
        RenderTarget.UseWindow();
        setUp();
        DrawNothing();
    }));

    /// <summary>As <see cref="AddForWindow"/>, for pictures, which are drawn keeping coverage.</summary>
    /// <remarks>A change of blending lets go of the shader and the texture in use, so each set-up comes after it.</remarks>
    /// <inheritdoc cref="AddForWindow"/>
    public void AddForPictures(params Action[] setUps) => Array.ForEach(setUps, setUp => Add(() =>
    {
        using var target = new RenderTarget(Vector2.One, hasDepth: true);
        target.Use();
        DrawState.KeepingCoverage(() =>
        {
            setUp();
            DrawNothing();
        });
    }));

    /// <summary>Takes the next step, if any is left, and may leave another target in use.</summary>
    public void Advance()
    {
        if (steps.TryDequeue(out Action? step))
        {
            step();
        }
    }

    private void DrawNothing()
    {
        stream.Geometry.AddQuad(Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector4.Zero);
        stream.Flush();
    }
}
