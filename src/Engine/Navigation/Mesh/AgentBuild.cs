namespace Brellum.Engine;

/// <summary>The size and agility of those whom a surface is built for.</summary>
internal readonly record struct AgentBuild(float Radius, float Height, float StepHeight, float MaxSlope);
