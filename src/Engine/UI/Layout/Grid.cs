namespace Brellum.Engine;

/// <summary>Puts its children into equal cells, row by row.</summary>
public sealed class Grid : UiLayout
{
    [Authored] private Vector2 CellSize { get; set; } = new(100f);

    [Authored] private Vector2 Spacing { get; set; }

    /// <summary>Cells in a row; 0 for as many as fit.</summary>
    [Authored] private int Columns { get; set; }

    protected override void Arrange(List<UiRect> children)
    {
        Vector2 pitch = CellSize + Spacing;
        int columns = Columns > 0 ? Columns : Math.Max((int)((Room.X + Spacing.X) / pitch.X), 1);
        int rows = (children.Count + columns - 1) / columns;
        var block = Vector2.Max((new Vector2(columns, rows) * pitch) - Spacing, Vector2.Zero);
        Fit(axis: 1, block.Y);
        Vector2 start = StartOf(block);
        for (int i = 0; i < children.Count; i++)
        {
            Place(children[i], start + (new Vector2(i % columns, i / columns) * pitch), CellSize);
        }
    }
}
