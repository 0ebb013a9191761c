namespace Veloria.Engine;

/// <summary>Tweens that move, turn and scale a transform, which is their target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 to, float duration) =>
            Tween.Of(transform, () => transform.Position, value => transform.Position = value, to, duration);

        public Tween TweenLocalPosition(Vector3 to, float duration) =>
            Tween.Of(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, to, duration);

        public Tween TweenLocalX(float to, float duration) => transform.TweenLocalAxis(0, to, duration);

        public Tween TweenLocalY(float to, float duration) => transform.TweenLocalAxis(1, to, duration);

        public Tween TweenScale(Vector3 to, float duration) =>
            Tween.Of(transform, () => transform.LocalScale, value => transform.LocalScale = value, to, duration);

        public Tween TweenScale(float to, float duration) => transform.TweenScale(new Vector3(to), duration);

        /// <summary>Turns by Euler angles about its own axes; they may be whole turns.</summary>
        public Tween TweenTurn(Vector3 degrees, float duration) => new ValueTween(transform, duration, () =>
        {
            var from = transform.LocalRotation;
            return new(degrees.Length(), t => transform.LocalRotation = from * Quaternion.Euler(degrees * t));
        });

        /// <summary>Hops to a world position, in arcs that rise a height above the straight way.</summary>
        public Tween TweenJump(Vector3 to, float height, int jumps, float duration) =>
            new ValueTween(transform, duration, () =>
            {
                var from = transform.Position;
                return new(Vector3.Distance(from, to), t =>
                {
                    var hop = t * jumps % 1;
                    transform.Position = Vector3.Mix(from, to, t) + Vector3.UnitY * (4 * height * hop * (1 - hop));
                });
            }).WithEase(Ease.Linear);

        /// <summary>Swells by an amount and swings back to the scale that it had.</summary>
        /// <param name="vibrato">Swings a second; there is always at least one.</param>
        /// <param name="elasticity">From 0 to 1: how far the swings go to the other side.</param>
        public Tween TweenPunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            new ValueTween(transform, duration, () =>
            {
                var from = transform.LocalScale;
                var swings = Math.Max(1, (int)(vibrato * duration));
                return new(punch.Length(), t =>
                {
                    var swing = float.SinPi(t * swings) * (1 - MathF.Floor(t * swings) / swings);
                    transform.LocalScale = from + punch * (swing < 0 ? swing * elasticity : swing);
                });
            }).WithEase(Ease.Linear);

        private Tween TweenLocalAxis(int axis, float to, float duration) => Tween.Of(
            transform,
            () => transform.LocalPosition[axis],
            value => transform.LocalPosition = transform.LocalPosition.WithElement(axis, value),
            to,
            duration);
    }
}
