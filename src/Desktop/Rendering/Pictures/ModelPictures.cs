using System.Threading.Tasks;

namespace Brellum.Desktop;

/// <summary>The textures of model sprites. Each is prepared in the background when first asked for, and at most one is taken in two frames.</summary>
public sealed class ModelPictures : IDisposable
{
    private readonly Dictionary<(ModelSprite Sprite, Vector2 Size), RenderTarget?> pictures = [];
    private readonly Dictionary<ModelSprite, RenderTarget> latestOfSprite = [];
    private readonly Queue<(ModelSprite Sprite, Vector2 Size)> waiting = [];
    private readonly Host host;
    private readonly PictureStudio studio;
    private Task<PosedModel>? posing;

    internal ModelPictures(Host host, PictureStudio studio)
    {
        this.host = host;
        this.studio = studio;
    }

    public bool IsBusy => waiting.Count > 0;

    /// <summary>The sprite's texture, premultiplied and with its bottom row first. One of another size, or none, stands in until it is taken.</summary>
    public uint? Find(ModelSprite sprite, Vector2 size)
    {
        if (pictures.TryAdd((sprite, size), null))
        {
            waiting.Enqueue((sprite, size));
        }

        return (pictures[(sprite, size)] ?? latestOfSprite.GetValueOrDefault(sprite))?.Texture;
    }

    /// <summary>Takes the next picture if its model is ready. Leaves another target in use.</summary>
    public void Advance()
    {
        if (posing is { IsCompleted: true })
        {
            (ModelSprite sprite, Vector2 size) = waiting.Dequeue();
            if (posing.Exception?.InnerException is { } fault)
            {
                host.Report(fault);
            }
            else
            {
                pictures[(sprite, size)] = latestOfSprite[sprite] = studio.Take(posing.Result, sprite, size);
            }

            posing = null;
        }
        else if (posing is null && IsBusy)
        {
            posing = Pose(waiting.Peek().Sprite);
        }
    }

    public void Dispose()
    {
        foreach (RenderTarget? picture in pictures.Values)
        {
            picture?.Dispose();
        }

        studio.Dispose();
    }

    private Task<PosedModel> Pose(ModelSprite sprite) => Task.Run(() => new PosedModel(host.Options.Content.Require<SceneObject>(sprite.Model), sprite));
}
