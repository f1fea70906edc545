/// <summary>A simple player of music and sounds by name, one of each at a time.</summary>
public sealed class AudiosManager : Component
{
    public static AudiosManager? Instance;

    [Authored] private Sound[] musicSounds = [];
    [Authored] private Sound[] sfxSounds = [];
    [Authored] private AudioSource musicSource = null!;
    [Authored] private AudioSource sfxSource = null!;

    public void PlayMusic(string name) => Play(musicSounds, name, musicSource);

    public void PlaySFX(string name) => Play(sfxSounds, name, sfxSource);

    protected override void OnCreate()
    {
        // A second manager gives way to the living first one, object and all. The IsAlive test
        // lets a new manager take over once the old one has been destroyed.
        if (Instance is { IsAlive: true })
        {
            Enabled = false;
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    /// <summary>
    /// The name must match an entry of musicSounds exactly, or a warning is logged and no music
    /// starts.
    /// </summary>
    protected override void OnFirstFrame() => PlayMusic("Main Theme");

    private static void Play(Sound[] sounds, string name, AudioSource source)
    {
        // The first entry with the name wins. A miss returns before the source is touched, so what
        // it was playing goes on.
        if (Array.Find(sounds, candidate => candidate.Name == name) is not { } sound)
        {
            Log.Warning("Sound: " + name + " not found!");
            return;
        }

        source.Clip = sound.Clip;
        source.Play();
    }
}
