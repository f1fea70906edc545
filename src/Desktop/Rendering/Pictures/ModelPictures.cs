using System.Threading.Tasks;

namespace Brellum.Desktop;

/// <summary>
/// The textures of model sprites. Each is prepared in the background when first asked for, then drawn at the end of a
/// frame and finished at the start of the next. One is taken at a time.
/// </summary>
public sealed class ModelPictures : IDisposable
{
    private readonly Dictionary<(ModelSprite Sprite, Vector2 Size), RenderTarget?> pictures = [];
    private readonly Dictionary<ModelSprite, RenderTarget> latestOfSprite = [];
    private readonly Queue<(ModelSprite Sprite, Vector2 Size)> waiting = [];
    private readonly Host host;
    private readonly PictureStudio studio;
    private Task<PosedModel>? posing;
    private RenderTarget? exposed;

    internal ModelPictures(Host host, PictureStudio studio)
    {
        this.host = host;
        this.studio = studio;
    }

    public bool IsBusy => waiting.Count > 0;

    /// <summary>
    /// The sprite's texture, premultiplied and with its bottom row first. One of another size, or none, stands in until
    /// it is taken.
    /// </summary>
    public uint? Find(ModelSprite sprite, Vector2 size)
    {
        if (pictures.TryAdd((sprite, size), null))
        {
            waiting.Enqueue((sprite, size));
        }

        return (pictures[(sprite, size)] ?? latestOfSprite.GetValueOrDefault(sprite))?.Texture;
    }

    /// <summary>Finishes the picture drawn in the last frame. Called before anything else is drawn, so that it waits for nothing.</summary>
    public void Develop()
    {
        if (exposed is null)
        {
            return;
        }

        (ModelSprite sprite, Vector2 size) = waiting.Dequeue();
        pictures[(sprite, size)] = latestOfSprite[sprite] = studio.Develop(exposed, size);
        exposed = null;
    }

    /// <summary>Draws the next picture if its model is ready. Leaves another target in use.</summary>
    public void Advance()
    {
        if (posing is { IsCompleted: true })
        {
            if (posing.Exception?.InnerException is { } fault)
            {
                waiting.Dequeue();
                host.Report(fault);
            }
            else
            {
                (ModelSprite sprite, Vector2 size) = waiting.Peek();
                exposed = studio.Expose(posing.Result, sprite, size);
            }

            posing = null;
        }
        else if (posing is null && exposed is null && IsBusy)
        {
            posing = Pose(waiting.Peek().Sprite);
        }
    }

    public void Dispose()
    {
        exposed?.Dispose();
        foreach (RenderTarget? picture in pictures.Values)
        {
            picture?.Dispose();
        }

        studio.Dispose();
    }

    private Task<PosedModel> Pose(ModelSprite sprite) =>
        Task.Run(() => new PosedModel(host.Options.Content.Require<SceneObject>(sprite.Model), sprite));
}
