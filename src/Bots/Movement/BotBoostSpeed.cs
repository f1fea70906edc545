namespace KRBot;

/// <summary>A trigger that speeds up the bots that enter it.</summary>
public sealed class BotBoostSpeed : Component
{
    protected override void OnTriggerEnter(Collider other) => other.GetComponent<AgentController>()?.Boost();
}
