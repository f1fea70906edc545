/// <summary>Where a jump between two stops takes off and lands, and how much higher than a plain hop it goes.</summary>
internal readonly record struct RouteJump(Vector3 Start, Vector3 End, float Bonus)
{
    private const int Bearings = 12;

    /// <summary>A jump covers at least this much ground, and more for each unit that it climbs, so as to clear the ledge.</summary>
    private const float ShortestRun = 1.5f;
    private const float RunPerRise = 0.25f;
    private const float BonusPerRise = 0.35f;
    private const float BonusPerRun = 0.12f;
    private const float PlainRun = 3f;
    private const float TrampolineBonus = 2f;

    /// <summary>The height of the bot template's jump, which the bonus adds to.</summary>
    private const float PlainHeight = 1.7f;
    private const float ChestHeight = 0.9f;
    private const int ArcPieces = 5;

    /// <summary>What a step of walking to or from the jump counts for, against a step of the jump itself.</summary>
    private const float WalkCost = 0.6f;
    private const float FlawCost = 20f;

    /// <summary>
    /// Tries the upper stop from the side of the lower and from all round, and takes the most direct jump that hits nothing.
    /// </summary>
    public static RouteJump Between(RouteStop from, RouteStop to)
    {
        (RouteStop lower, RouteStop upper) = from.Middle.Y <= to.Middle.Y ? (from, to) : (to, from);
        RouteJump best = default;
        float leastCost = float.PositiveInfinity;
        for (int i = -1; i < Bearings; i++)
        {
            RouteJump jump = Approach(lower, upper, i < 0 ? lower.Middle : upper.Beyond(RouteStop.Bearing(i, Bearings)));
            float walk = Vector3.Distance(lower.Middle, jump.Start) + Vector3.Distance(jump.End, upper.Middle);
            float cost = jump.Run + (walk * WalkCost) + (jump.Run < ShortestRun / 2f ? FlawCost : 0f);
            if (cost < leastCost && jump.HitsSomething())
            {
                cost += FlawCost;
            }

            (best, leastCost) = cost < leastCost ? (jump, cost) : (best, leastCost);
        }

        return best;
    }

    private float Run => (End - Start).Flat.Length();

    private static RouteJump Approach(RouteStop lower, RouteStop upper, Vector3 side)
    {
        Vector3 foot = lower.Nearest(side with { Y = lower.Middle.Y });
        Vector3 end = upper.Nearest(foot with { Y = upper.Middle.Y });
        float rise = MathF.Abs(end.Y - foot.Y);
        Vector3 start = lower.Nearest(end with { Y = foot.Y } + ((foot - end).Flat.Normalized * (ShortestRun + (rise * RunPerRise))));
        float bonus = (rise * BonusPerRise) + (MathF.Max((end - start).Flat.Length() - PlainRun, 0f) * BonusPerRun);
        return new RouteJump(start, end, bonus + (lower.IsBouncy ? TrampolineBonus : 0f));
    }

    private bool HitsSomething()
    {
        for (int i = 0; i < ArcPieces; i++)
        {
            Vector3 from = ChestAt((float)i / ArcPieces);
            Vector3 step = ChestAt((i + 1f) / ArcPieces) - from;
            if (Physics.CastRay(from, step, step.Length(), LayerMask.Default, out _))
            {
                return true;
            }
        }

        return false;
    }

    private Vector3 ChestAt(float progress) =>
        Vector3.Lerp(Start, End, progress) + (Vector3.Up * (ChestHeight + (4f * (PlainHeight + Bonus) * progress * (1f - progress))));
}
