namespace DARovozirev.GUI;

/// <summary>A follow point for a plain follower.</summary>
public sealed class BasicFP : UIFollowPoint<TransformFollowerUI>;
