namespace KRBot;

/// <summary>How fast a bot is, and how likely to die or rest when it has the chance.</summary>
public sealed class KRBotCalculationConfig
{
    [Authored] public float DieRatio;
    [Authored] public float RestRatio;
    [Authored] public float MoveSpeed = 20f;

    public void Copy(KRBotCalculationConfig config) =>
        (DieRatio, RestRatio, MoveSpeed) = (config.DieRatio, config.RestRatio, config.MoveSpeed);
}
