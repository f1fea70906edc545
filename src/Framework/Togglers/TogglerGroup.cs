using DARovozirev.Audio;

namespace DARovozirev;

/// <summary>Opens and closes several togglers together, with a sound, and reports when the last has finished.</summary>
public sealed class TogglerGroup : Component
{
    [Authored] public string id = "";
    [Authored] public List<Transform> outsideGroups = [];
    [Authored] private List<BaseToggler> toggles = [];
    [Authored] private AudioClip? openSound;
    [Authored] private AudioClip? closeSound;

    public void SetState(bool state) => toggles.ForEach(toggler => toggler.SetState(state));

    public void Open() => Open(null);

    public void Open(Action? finish)
    {
        AudioManager.Ins?.PlaySFX(openSound);
        Action report = AfterAllReports(finish);
        toggles.ForEach(toggler => toggler.Open(report));
    }

    public void Close(Action? finish)
    {
        AudioManager.Ins?.PlaySFX(closeSound);
        Action report = AfterAllReports(finish);
        toggles.ForEach(toggler => toggler.Close(report));
    }

    /// <summary>Every call counts for itself, so that overlapping calls do not mix their reports.</summary>
    private Action AfterAllReports(Action? finish)
    {
        int reports = 0;
        return () =>
        {
            if (++reports == toggles.Count)
            {
                finish?.Invoke();
            }
        };
    }
}
