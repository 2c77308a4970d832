/*
 * Keeps the state of each branch of a junction while its blocks are laid out sideways. The routes
 * start as Loading, CreateRoute places one and makes it Active, AlternativeRouteExtended adds the
 * length of what is laid on it, and AlternativeRouteTaken turns that length into the Z at which
 * the LevelController goes on building. Routes are found by direction in one small array. The
 * getters that go through Read log an error and give 0 for a direction that the junction lacks.
 */
using Enums;

namespace GubboRun.Game;

public partial class BlockPromise
{
    /// <summary>The branches of a junction. Their blocks are laid end to end along X until the player turns into one.</summary>
    public class Junction(MovementDirection[] directions)
    {
        const float BranchAngle = 90;

        public AltRoute[] AlternativeRoutes =
            Array.ConvertAll(directions, direction => new AltRoute { ObjectStatus = ObjectStatus.Loading, Direction = direction });

        /// <summary>
        /// Unlike the getters below, this does not log when the direction is missing, so it can be
        /// used to ask whether a branch exists: the answer is then None.
        /// </summary>
        public ObjectStatus AlternativeRouteStatus(MovementDirection direction) =>
            IndexOf(direction) is var index and >= 0 ? AlternativeRoutes[index].ObjectStatus : ObjectStatus.None;

        /// <summary>
        /// Both parts carry the sign of their side: a left branch that starts at X -5 and was
        /// extended by 30 ends at -35.
        /// </summary>
        public float AlternativeRouteEndXPos(MovementDirection direction)
        {
            var route = Read(direction);
            return route.StartingXPos + route.XDistance;
        }

        public float AlternativeRouteStartZPos(MovementDirection direction) => Read(direction).StartingZPos;

        public float AlternativeRouteDirectionYAngle(MovementDirection direction) => Read(direction).DirectionAngle;

        public float AlternativeRouteBlockGenY(MovementDirection direction) => Read(direction).BlockGenY;

        public void SetBlockGenY(MovementDirection direction, float blockGenY)
        {
            if (TryFind(direction, out var index))
                AlternativeRoutes[index].BlockGenY = blockGenY;
        }

        public void AlternativeRouteExtended(MovementDirection direction, float distance)
        {
            if (!TryFind(direction, out var index))
                return;

            // AltRoute is a struct, so the ref is needed: adding to a copy would leave the array
            // unchanged.
            ref var route = ref AlternativeRoutes[index];
            // The distance is passed as a positive length, and the sign of the angle decides which
            // way it counts. Before CreateRoute the angle is still 0, so the side would be
            // unknown.
            if (route.ObjectStatus == ObjectStatus.Active)
                route.XDistance += route.DirectionAngle > 0 ? distance : -distance;
            else
                Log.WriteError($"Tried to extend route with status: {route.ObjectStatus}");
        }

        /// <summary>Generation goes on from where the branch will end once the world has turned.</summary>
        public void AlternativeRouteTaken(MovementDirection direction)
        {
            var index = IndexOf(direction);
            if (index < 0)
            {
                Log.WriteError($"Invalid route found with direction: {direction}");
                return;
            }

            // A copy will do here, because taking a route changes only the controller. The
            // absolute value drops the sign of the side, so a left and a right branch with
            // mirrored values give the same Z.
            var route = AlternativeRoutes[index];
            if (route.ObjectStatus == ObjectStatus.Active)
                LevelController.instance.zPosForNextBlock = route.StartingZPos + MathF.Abs(route.XDistance - route.StartingXPos);
            else
                Log.WriteError($"Tried to take route with status: {route.ObjectStatus}");
        }

        internal void CreateRoute(MovementDirection direction, float startingXPos, float startingZPos)
        {
            var index = IndexOf(direction);
            if (index < 0)
            {
                Log.WriteError($"No route for direction: {direction}");
                return;
            }

            ref var route = ref AlternativeRoutes[index];
            // A successful call leaves Loading behind, so a second one for the same direction is
            // refused and cannot move a branch that may already carry blocks.
            if (route.ObjectStatus != ObjectStatus.Loading)
            {
                Log.WriteError($"Tried to create alternative route when object status was: {route.ObjectStatus}");
                return;
            }

            route.StartingZPos = startingZPos;
            // A starting X of 5 becomes 5 with an angle of 90 on the right, and -5 with -90 on the
            // left. Other directions keep 0 for both.
            if (direction is MovementDirection.Right or MovementDirection.Left)
            {
                var side = direction == MovementDirection.Right ? 1 : -1;
                route.DirectionAngle = side * BranchAngle;
                route.StartingXPos = side * startingXPos;
            }

            route.ObjectStatus = ObjectStatus.Active;
        }

        AltRoute Read(MovementDirection direction) => TryFind(direction, out var index) ? AlternativeRoutes[index] : default;

        bool TryFind(MovementDirection direction, out int index)
        {
            index = IndexOf(direction);
            if (index < 0)
                Log.WriteError($"No alternative route was found with direction: {direction}");
            return index >= 0;
        }

        int IndexOf(MovementDirection direction)
        {
            for (var i = 0; i < AlternativeRoutes.Length; i++)
            {
                if (AlternativeRoutes[i].Direction == direction)
                    return i;
            }

            return -1;
        }

        /// <summary>One branch. Its lengths along X are signed: positive to the right.</summary>
        public struct AltRoute
        {
            public ObjectStatus ObjectStatus;
            public MovementDirection Direction;
            public float DirectionAngle;
            public float StartingXPos;
            public float StartingZPos;
            public float XDistance;
            public float BlockGenY;
        }
    }
}
