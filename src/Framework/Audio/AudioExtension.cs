using DARovozirev.Audio;

/// <summary>Operations on lists of audio players.</summary>
public static class AudioExtension
{
    /// <summary>Gives every player back to the manager and empties the list.</summary>
    public static void Recyle(this List<AudioItem> items)
    {
        foreach (AudioItem item in items)
        {
            item.Recyle();
        }

        items.Clear();
    }
}
