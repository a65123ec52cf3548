namespace Kestro.Engine;

/// <summary>Tweens of an object's position, rotation and scale. Angles are local, in degrees.</summary>
public static class PlacementTweens
{
    extension(SceneObject target)
    {
        /// <summary>Kills every tween of the object and of its widgets.</summary>
        public void KillTweens() => Tween.KillAll(target);

        /// <summary>Moves to a world position.</summary>
        public Tween MoveTo(Vector3 position, float seconds) =>
            Tween.Between(target, () => target.Position, at => target.Position = at, position, seconds, Vector3.Lerp);

        public Tween MoveLocalXTo(float x, float seconds) => Tween.Value(
            target, () => target.LocalPosition.X, at => target.LocalPosition = target.LocalPosition with { X = at },
            x, seconds);

        public Tween MoveLocalYTo(float y, float seconds) => Tween.Value(
            target, () => target.LocalPosition.Y, at => target.LocalPosition = target.LocalPosition with { Y = at },
            y, seconds);

        public Tween MoveAnchoredYTo(float y, float seconds) => Tween.Value(
            target, () => target.AnchoredPosition.Y,
            at => target.AnchoredPosition = target.AnchoredPosition with { Y = at }, y, seconds);

        /// <summary>Moves from where it is along a smooth curve through the world positions, without turning.</summary>
        public Tween MoveThrough(IEnumerable<Vector3> points, float seconds) => new(target, seconds, () =>
        {
            var path = new SmoothPath(points.Prepend(target.Position));
            return share => target.Position = path.At(share);
        });

        /// <summary>Turns the shortest way.</summary>
        public Tween TurnTo(Vector3 angles, float seconds) =>
            target.TweenAngles(() => angles - ShortestTurn(target.LocalAngles, angles), angles, seconds);

        /// <summary>Turns from the present angles, taken as 0 up to 360, through every turn in the new ones.</summary>
        public Tween SpinTo(Vector3 angles, float seconds) =>
            target.TweenAngles(() => WithinOneTurn(target.LocalAngles), angles, seconds);

        /// <summary>Turns by the angles, whole turns included.</summary>
        public Tween SpinBy(Vector3 angles, float seconds) => new(target, seconds, () =>
        {
            var from = target.LocalAngles;
            return share => target.LocalAngles = from + angles * share;
        });

        public Tween ScaleTo(float scale, float seconds) => target.ScaleTo(new Vector3(scale), seconds);

        public Tween ScaleTo(Vector3 scale, float seconds) =>
            Tween.Between(target, () => target.LocalScale, at => target.LocalScale = at, scale, seconds, Vector3.Lerp);

        public Tween ScaleYTo(float y, float seconds) => Tween.Value(
            target, () => target.LocalScale.Y, at => target.LocalScale = target.LocalScale with { Y = at }, y, seconds);

        /// <summary>Knocks the scale off by about <paramref name="punch"/> and lets it spring back.</summary>
        /// <param name="vibrato">Swings a second.</param>
        /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
        public Tween PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1)
        {
            var swings = SwingCount(seconds, vibrato);
            return target.DisturbScale(seconds, share =>
            {
                var swing = float.SinPi(share * swings) * Math.Min(1, (1 - share) / (1 - 0.5f / swings));
                return punch * (swing < 0 ? swing * elasticity : swing);
            });
        }

        /// <summary>Jolts the width and height to and fro, and ends at the scale that it began with.</summary>
        /// <param name="vibrato">Jolts a second.</param>
        /// <param name="randomness">By how many degrees a jolt may miss the direction opposite to the last.</param>
        public Tween ShakeScale(
            float seconds, float strength = 1, int vibrato = 10, float randomness = 90, bool fadeOut = true)
        {
            var count = SwingCount(seconds, vibrato);
            var jolts = new Vector3[count + 1];
            var degrees = Rng.Range(0f, 360f);
            for (var i = 1; i < count; i++, degrees += 180 + Rng.Range(-randomness, randomness))
            {
                var (sin, cos) = float.SinCosPi(degrees / 180);
                jolts[i] = new Vector3(cos, sin, 0) * strength * (fadeOut ? 1 - (float)i / count : 1);
            }

            return target.DisturbScale(seconds, share =>
            {
                var jolt = Math.Clamp((int)(share * count), 0, count - 1);
                return Vector3.Lerp(jolts[jolt], jolts[jolt + 1], Ease.InOutSine.At(share * count - jolt));
            });
        }

        private Tween TweenAngles(Func<Vector3> from, Vector3 to, float seconds) =>
            Tween.Between(target, from, at => target.LocalAngles = at, to, seconds, Vector3.Lerp);

        private Tween DisturbScale(float seconds, Func<float, Vector3> offset) => new Tween(target, seconds, () =>
        {
            var rest = target.LocalScale;
            return share => target.LocalScale = rest + offset(share);
        }).Eased(Ease.Linear);
    }

    private static int SwingCount(float seconds, int vibrato) => Math.Max(2, (int)MathF.Round(seconds * vibrato));

    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) =>
        new(Angles.ShortestTurn(from.X, to.X), Angles.ShortestTurn(from.Y, to.Y), Angles.ShortestTurn(from.Z, to.Z));

    private static Vector3 WithinOneTurn(Vector3 angles) =>
        angles - 360 * Vector3.Round(angles / 360, MidpointRounding.ToNegativeInfinity);
}
