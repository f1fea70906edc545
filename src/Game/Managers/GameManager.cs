/*
 * Dresses the player once at the start, in a routine that waits for DataManager to load, and again
 * whenever DataManager announces another skin. Both paths end in OnUpdateSkin, which leaves the
 * model as it is when the skin is null. Each frame it also reads the developer keys, which change
 * Clock.TimeScale only while F is held.
 */
using DARovozirev;

/// <summary>Holds the player and keeps it dressed in the skin in use.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>Developer keys: F with one of these sets the time scale.</summary>
    private static readonly (Control Key, float TimeScale)[] SpeedKeys =
        [(Control.Digit1, 1f), (Control.Digit2, 0.1f), (Control.Digit3, 3f), (Control.Digit4, 7f)];

    [Authored] public PlayerController Player = null!;

    public void OnUpdateSkin(SkinData? skin)
    {
        if (skin is not null)
        {
            Player.Graphic.ChangeModel(skin);
        }
    }

    protected override void OnFirstFrame()
    {
        DataManager.OnChangeUsingSkin += OnUpdateSkin;
        StartRoutine(IEDressPlayer());
    }

    protected override void OnFrame()
    {
        if (!Input.HasKeyboard || !Input.IsHeld(Control.F))
        {
            return;
        }

        foreach ((Control key, float timeScale) in SpeedKeys)
        {
            if (Input.WasPressed(key))
            {
                Clock.TimeScale = timeScale;
            }
        }
    }

    private IEnumerator<Wait> IEDressPlayer()
    {
        // DataManager.Skins is null until its list has loaded, so reading it earlier would throw.
        yield return Wait.Until(() => DataManager.Ins.IsLoaded);
        OnUpdateSkin(DataManager.Ins.Skins.Using as SkinData);
    }
}
