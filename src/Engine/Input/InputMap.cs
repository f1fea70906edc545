namespace Brellum.Engine;

/// <summary>The game's named input actions and what they are bound to.</summary>
public sealed class InputMap : DataAsset
{
    [Authored] public List<Binding> Actions { get; set; } = [];

    /// <summary>The controls of one action: buttons, or four directions and a stick.</summary>
    public sealed class Binding
    {
        [Authored] public string Name { get; set; } = "";
        [Authored] public Control[] Buttons { get; set; } = [];
        [Authored] public Control[] Up { get; set; } = [];
        [Authored] public Control[] Down { get; set; } = [];
        [Authored] public Control[] Left { get; set; } = [];
        [Authored] public Control[] Right { get; set; } = [];
        [Authored] public bool LeftStick { get; set; }
    }
}
