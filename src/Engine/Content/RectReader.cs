/*
 * Apply goes through the mapping in written order and sets the rect's layout properties key by
 * key, so a later key overrides what an earlier one set. All keys but fill take a pair; fill takes
 * four margins and is worked out in Fill.
 */
namespace Brellum.Engine;

/// <summary>Reads the <c>rect</c> of a screen element.</summary>
internal static class RectReader
{
    public static void Apply(UiRect rect, ContentNode.Mapping values)
    {
        foreach ((ContentNode.Scalar key, ContentNode value) in values.Entries)
        {
            if (key.Text == "fill")
            {
                Fill(rect, ValueBinder.ReadVector(value, 4));
                continue;
            }

            Vector2 pair = ValueBinder.ReadVector(value, 2).AsVector2();
            switch (key.Text)
            {
                case "anchor":
                    // One pair pins both anchors and the pivot, so the rect no longer stretches
                    // and its size is just its SizeDelta.
                    rect.AnchorMin = rect.AnchorMax = rect.Pivot = pair;
                    break;
                case "anchorMin":
                    rect.AnchorMin = pair;
                    break;
                case "anchorMax":
                    rect.AnchorMax = pair;
                    break;
                case "pivot":
                    rect.Pivot = pair;
                    break;
                case "position":
                    rect.AnchoredPosition = pair;
                    break;
                case "size":
                    rect.SizeDelta = pair;
                    break;
                default:
                    throw key.Fault($"A rect has no '{key.Text}'. It has: anchor, anchorMin, anchorMax, pivot, position, size, fill.");
            }
        }
    }

    /// <summary>Stretches over the parent but for a margin on the left, bottom, right and top.</summary>
    private static void Fill(UiRect rect, Vector4 margins)
    {
        var lower = new Vector2(margins.X, margins.Y);
        var upper = new Vector2(margins.Z, margins.W);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = -(lower + upper);
        // The pivot is read as it stands now, so it has to be set before fill. Margins 10, 20, 30,
        // 40 give a SizeDelta of (-40, -60); with the pivot at (0.5, 0.5) the position is (10 -
        // 20, 20 - 30) = (-10, -10).
        rect.AnchoredPosition = lower + (rect.SizeDelta * rect.Pivot);
    }
}
