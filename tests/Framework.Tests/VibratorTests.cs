/*
 * Checks that vibration calls reach the system shell as rumbles of different strength, and only
 * while the player's setting allows them.
 */
using DARovozirev;

namespace Brellum.Framework.Tests;

public sealed class VibratorTests
{
    [Fact]
    public void Impacts_rumble_only_while_the_player_allows_it()
    {
        using var host = new TestHost();
        var shell = new RecordingShell();
        App.Services.Set<ISystemShell>(shell);

        Vibrator.SoftVibrate();
        Vibrator.MediumVibrate();
        PlayerDatas.CanVibrate = false;
        Vibrator.SoftVibrate();

        // The pattern matches exactly two rumbles, so the third call, made with vibration off,
        // must have left none.
        Assert.True(shell.Rumbles is [var soft, var medium] && soft < medium);
    }
}
