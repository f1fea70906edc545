/*
 * Counts its own frame calls and, once a second of game time has passed, writes the count and
 * starts again. While showFps is off, the text is blanked and the count stands still.
 */
namespace DARovozirev.GUI;

/// <summary>Shows how many frames the last second of game time had.</summary>
public sealed class FpsLogger : Component
{
    [Authored] private bool showFps;
    [Authored] private Text fpsText = null!;
    [Authored] private Color goodFpsColor = Color.Green;
    [Authored] private Color badFpsColor = Color.Red;
    [Authored] private int goodFps = 55;
    private int fpsCount;
    private float nextTime;

    protected override void OnFrame()
    {
        if (!showFps)
        {
            fpsText.Content = "";
            return;
        }

        fpsCount++;
        if (Clock.Time > nextTime)
        {
            // The limit itself counts as good: with goodFps at 55, 54 is bad and 55 is good.
            fpsText.Color = fpsCount < goodFps ? badFpsColor : goodFpsColor;
            fpsText.WriteNumber(fpsCount, prefix: "FPS: ");
            fpsCount = 0;
            nextTime = Clock.Time + 1f;
        }
    }
}
