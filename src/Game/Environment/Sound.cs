/// <summary>A clip with a name.</summary>
public sealed class Sound
{
    [Authored] public string Name = "";
    [Authored] public AudioClip? Clip;
}
