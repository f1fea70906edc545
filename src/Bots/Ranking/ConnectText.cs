using DARovozirev;

namespace KRBot;

/// <summary>A notice that a climber came or went. It fades in and out and then returns to the pool.</summary>
public sealed class ConnectText : RecyclableObject
{
    [Authored] private Text text = null!;
    [Authored] private float timeFade = 0.5f;
    [Authored] private float timeShow = 1f;
    [Authored] private Color connectColor = new(0f, 1f, 0f);
    [Authored] private Color disconnectColor = new(1f, 0f, 0f);
    [Authored] private bool showUpperCase;

    public void Show(string name, bool isConnect)
    {
        string line = name + " " + (isConnect ? "Connected" : "Disconnected");
        text.Content = showUpperCase ? line.ToUpperInvariant() : line;
        text.Color = isConnect ? connectColor : disconnectColor;
        text.SetAlpha(0f);
        text.TweenAlpha(1f, timeFade).OnComplete(() => CallAfter(timeShow, FadeOut).OnRealTime());
    }

    private void FadeOut() => text.TweenAlpha(0f, timeFade).OnComplete(Recycle);
}
