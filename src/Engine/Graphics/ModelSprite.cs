namespace Brellum.Engine;

/// <summary>
/// A sprite that is a picture of a template's solids. The template is loaded, and the picture taken, when it is first shown.
/// </summary>
public sealed class ModelSprite : Sprite
{
    public ModelSprite() => Size = new Vector2(256f);

    /// <summary>The template's resource path.</summary>
    [Authored] public string Model { get; set; } = "";

    /// <summary>The direction of view, in degrees. A yaw of 180 looks a character in the face.</summary>
    [Authored] public float Yaw { get; set; } = 200f;

    [Authored] public float Pitch { get; set; } = 12f;

    /// <summary>At 1 the whole model fits, with a small margin.</summary>
    [Authored] public float Zoom { get; set; } = 1f;

    /// <summary>The point of the model that the picture is aimed at, when there is a <see cref="FocusRadius"/>.</summary>
    [Authored] public Vector3 Focus { get; set; }

    /// <summary>Above 0, a ball of this radius round <see cref="Focus"/> is framed in place of the whole model.</summary>
    [Authored] public float FocusRadius { get; set; }

    /// <summary>Lights the model and fills the background. Without one the background is clear.</summary>
    [Authored] public Material? Sky { get; set; }

    public override bool IsRendered => true;

    protected internal override void OnLoaded()
    {
        base.OnLoaded();
        if (Model == "" || Zoom <= 0f)
        {
            throw new InvalidDataException("A model sprite needs a Model, and a Zoom of more than 0.");
        }
    }
}
