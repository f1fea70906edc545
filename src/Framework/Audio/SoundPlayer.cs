using DARovozirev.Audio;

/// <summary>Plays a sound effect at most once in a delay of real time.</summary>
public sealed class SoundPlayer(float delayTime)
{
    private float lastTimePlaySound;
    private float delayTime = delayTime;

    public SoundPlayer SetTimeDelay(float delayTime)
    {
        this.delayTime = delayTime;
        return this;
    }

    public SoundPlayer PlaySound(AudioClip? source)
    {
        if (Clock.RealTime > lastTimePlaySound + delayTime)
        {
            lastTimePlaySound = Clock.RealTime;
            AudioManager.Ins.PlaySFX(source);
        }

        return this;
    }
}
