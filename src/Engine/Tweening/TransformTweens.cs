namespace Brellum.Engine;

/// <summary>Tweens of transforms. Each ends quietly when its object is destroyed.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 end, float duration) =>
            Tween.To(() => transform.Position, value => transform.Position = value, end, duration, Vector3.Lerp).LinkedTo(transform);

        public Tween TweenLocalPosition(Vector3 end, float duration) =>
            Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, duration, Vector3.Lerp)
                .LinkedTo(transform);

        public Tween TweenScale(Vector3 end, float duration) =>
            Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, end, duration, Vector3.Lerp).LinkedTo(transform);

        /// <summary>Turns the short way to the local Euler angles.</summary>
        public Tween TweenLocalRotation(Vector3 eulerAngles, float duration) =>
            Tween.To(
                    () => transform.LocalRotation,
                    value => transform.LocalRotation = value,
                    Quaternion.FromEuler(eulerAngles),
                    duration,
                    Quaternion.Slerp)
                .LinkedTo(transform);

        /// <summary>Moves to a world position in one arc that rises <paramref name="height"/> above the straight line.</summary>
        public Tween TweenJump(Vector3 end, float height, float duration) => Tween.To(
            () => transform.Position,
            value => transform.Position = value,
            end,
            duration,
            (from, to, t) => Vector3.Lerp(from, to, t) + (Vector3.Up * (4f * height * t * (1f - t)))).LinkedTo(transform);

        /// <summary>Moves along a smooth curve from where it is through the world positions. Progress is distance along it.</summary>
        public Tween TweenPath(IEnumerable<Vector3> waypoints, float duration, int resolution)
        {
            var path = new CatmullRomPath([transform.Position, .. waypoints], resolution);
            return Tween.Progress(duration, t => transform.Position = path.PointAt(t)).LinkedTo(transform);
        }

        /// <summary>
        /// Swings about the local position, less and less, and ends on it. Each swing goes opposite to the one before, give
        /// or take <paramref name="randomDegrees"/>.
        /// </summary>
        public Tween TweenShake(float duration, float strength, int swingsPerSecond, float randomDegrees)
        {
            Vector3[] offsets = ShakeOffsets(Math.Max((int)(swingsPerSecond * duration), 2), strength, randomDegrees);
            Vector3 rest = default;
            void Show(float t)
            {
                float place = Maths.Clamp01(t) * (offsets.Length - 1);
                int swing = Math.Min((int)place, offsets.Length - 2);
                transform.LocalPosition = rest + Vector3.Lerp(offsets[swing], offsets[swing + 1], place - swing);
            }

            return Tween.Progress(duration, Show, () => rest = transform.LocalPosition).LinkedTo(transform);
        }
    }

    public static Tween TweenAnchoredPosition(this UiRect rect, Vector2 end, float duration) =>
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, duration, Vector2.Lerp).LinkedTo(rect);

    /// <summary>The turning points of a shake. The first and the last are zero.</summary>
    private static Vector3[] ShakeOffsets(int swings, float strength, float randomDegrees)
    {
        var offsets = new Vector3[swings + 1];
        float heading = Rng.Range(0f, 360f);
        for (int i = 1; i < swings; i++)
        {
            heading += 180f + Rng.Range(-randomDegrees, randomDegrees);
            float reach = strength * (1f - ((i - 1f) / swings));
            offsets[i] = Quaternion.FromEuler(0f, Rng.Range(-randomDegrees, randomDegrees), heading) * (Vector3.Right * reach);
        }

        return offsets;
    }
}
