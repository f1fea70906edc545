using DARovozirev;
using KRBot;

/// <summary>The tuning that all bots share.</summary>
[AssetMenu("KRBot/Configs/ParkourBotConfig", "ParkourBotConfig")]
public sealed class ParkourBotConfig : DataAsset
{
    [Authored] public float reachTargetRange = 0.5f;
    [Authored] public float minTimeRest;
    [Authored] public float maxTimeRest;
    [Authored] public Pair<float> delayCheckDieConfig;
    [Authored] public Pair<float> delayCheckRestConfig;
    [Authored] public KRBotCalculationConfig testConfig = new();
    [Authored] public KRBotCalculationConfig goingBackConfig = new();

    /// <summary>For a bot that is level with the player, one stage ahead, and so on.</summary>
    [Authored] public List<KRBotCalculationConfig> higherConfigs = [];

    /// <summary>For a bot that is one stage behind the player, two, and so on.</summary>
    [Authored] public List<KRBotCalculationConfig> lowerConfigs = [];
    [Authored] public int maxDie;
    [Authored] public float timeRevive;
    [Authored] public float timeWaitDisconnect;
    [Authored] public float suicideSpeed = 0.5f;
    [Authored] public float suicideForce = 0.5f;
    [Authored] public float suicideJumpForce = 0.55f;

    /// <summary>The height in the world at which a staged fall ends.</summary>
    [Authored] public float suicideDepth = -40f;
    [Authored] public float minFrontDistance = 0.55f;
    [Authored] public bool suicideAirMove = true;
    [Authored] public float startSuicideVelocity;
    [Authored] public float gravity = 10f;
    [Authored] public float minVelocityY = -20f;

    protected override void OnLoaded()
    {
        if (higherConfigs.Count == 0 || lowerConfigs.Count == 0)
        {
            throw new InvalidDataException($"{nameof(higherConfigs)} and {nameof(lowerConfigs)} each need at least one entry.");
        }
    }
}
