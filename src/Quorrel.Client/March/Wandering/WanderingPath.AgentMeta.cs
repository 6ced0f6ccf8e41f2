/*
 * Moves one body along the path's waypoints in a routine that the path starts right after
 * construction. On each pass Walk adds to the elapsed time, lets a hidden walker appear, and then
 * steps towards the next waypoint or, once there, picks the following one. Walkers and camera
 * alike pause whenever a random moving time is up. Walkers turn back at the ends, while a flight
 * stops at its last waypoint and reports through FinishFlight.
 */
namespace Quorrel.Client.March.Wandering;

public sealed partial class WanderingPath
{
    /// <summary>One walker, or the camera, on its way.</summary>
    private sealed class AgentMeta
    {
        private const float CloseDistance = 0.005f;
        private const float SharpTurnDegrees = 10;
        private const float EarliestAppearance = 0.5f;
        private const float LongestAppearanceOffset = 2;

        private readonly WanderingPath path;
        private readonly float appearTimeOffset = MathUtils.Random(LongestAppearanceOffset);
        private int direction;

        // The waypoint that it last left.
        private int sectionIndex;

        // The scale that it takes on when it appears; 0 from then on.
        private float scale;
        /// <summary>
        /// Seconds since the start or the last pause, measured against both the appearance and the
        /// moving time.
        /// </summary>
        private float elapsedTime;
        private float movingDuration;

        /// <summary>Places a body somewhere between the waypoint <paramref name="section"/> and the next.</summary>
        public AgentMeta(WanderingPath path, SceneObject body, int section, int direction, float scale = 0)
        {
            (this.path, Body, this.direction, this.scale) = (path, body, direction, scale);
            // Going backwards, the waypoint last left is the far one: section 1 with direction -1
            // gives 2, so the first target is 1.
            sectionIndex = direction > 0 ? section : section + 1;
            movingDuration = RandomMovingDuration();
            body.SetActive(true);
            body.Transform.Position = Vector3.Lerp(WayPoint(section), WayPoint(section + 1), MathUtils.Random(1f));
        }

        public SceneObject Body { get; }

        public IEnumerator<Wait?> Walk()
        {
            while (Body.IsAlive)
            {
                elapsedTime += Time.DeltaTime;
                AppearWhenDue();
                if (elapsedTime > movingDuration)
                {
                    yield return Wait.Seconds(path.AgentIdleDuraton);
                    (elapsedTime, movingDuration) = (0, RandomMovingDuration());
                }

                Vector3 target = WayPoint(sectionIndex + direction);
                // The body may have been destroyed during the pause, after the loop condition was
                // checked.
                if (Body.OrNull()?.Transform is not { } body)
                {
                    yield break;
                }

                if (Vector3.Distance(body.Position, target) > CloseDistance)
                {
                    Step(body, target);
                    yield return null;
                    continue;
                }

                body.Position = target;
                if (!TakeNextSection())
                {
                    path.FinishFlight(body);
                    yield break;
                }
            }
        }

        private void AppearWhenDue()
        {
            // The camera has scale 0 and is never resized. A walker appears after 0.5 to 2.5
            // seconds; as a pause resets the time, its walk must last longer than that.
            if (scale > 0 && elapsedTime > EarliestAppearance + appearTimeOffset)
            {
                Body.Transform.LocalScale = new Vector3(scale);
                scale = 0;
            }
        }

        private void Step(Transform body, Vector3 target)
        {
            Quaternion facing = Rotations.Look(target - body.Position);
            // A wide turn is spread over frames while the body keeps moving; the last 10 degrees
            // are taken at once.
            body.Rotation = Rotations.Angle(body.Rotation, facing) > SharpTurnDegrees
                ? Rotations.RotateTowards(body.Rotation, facing, path.RotateSpeed * Time.DeltaTime)
                : facing;
            body.Position = Vectors.MoveTowards(body.Position, target, path.WalkingSpeed * Time.DeltaTime);
            if (path.bCameraFocusAgent)
            {
                body.LookAt(Vector3.Zero);
            }
        }

        /// <summary>Walkers turn round at either end; false when a flight has reached its last waypoint.</summary>
        private bool TakeNextSection()
        {
            sectionIndex += direction;
            // The cast turns -1 into a huge number, so one comparison covers both ends. With three
            // waypoints, arriving at 2 makes the next index 3, and the direction flips towards 1.
            bool isAtEnd = (uint)(sectionIndex + direction) >= path.WayPoints.Length;
            direction = isAtEnd ? -direction : direction;
            return !(isAtEnd && path.bCameraFocusAgent);
        }

        private Vector3 WayPoint(int index) => path.WayPoints[index].Transform.Position;

        private float RandomMovingDuration() =>
            MathUtils.Random(path.AgentMinMovingDuration, path.AgentMaxMovingDuration);
    }
}
