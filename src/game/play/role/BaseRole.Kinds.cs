namespace VL2;

public abstract partial class BaseRole
{
    public enum BallState
    {
        Static,
        StartAnim,

        /// <summary>The walk-in from the start position to the restart position.</summary>
        Cutscene,
        Move,
        JumpUp,
        JumpDown,

        /// <summary>Touched down; becomes <see cref="Move"/> in the next update.</summary>
        Land,

        /// <summary>Falling to a lower tile.</summary>
        NormalDrop,
        DropDie,
        CrashDie,
        Finish,

        /// <summary>A path gives the height; steering stays free.</summary>
        PathToMove,

        /// <summary>A path gives place and turn.</summary>
        PathToMoveFixed,
        SwingingRope,
        Glide,

        /// <summary>Blending into a path, which then gives the place.</summary>
        PathToMoveLerp,
    }

    public enum JumpType { Normal, Super, QTE, QTEBetween, Ship, Back, Dance, NoAnim }

    /// <summary>Whether a drag steers sideways or moves the role in two dimensions.</summary>
    public enum InputType { Horizen, FreeMove }

    /// <summary>Each is the name of a state of the body's state machine. Levels store the numbers.</summary>
    public enum AnimType
    {
        BeforePlayState = 0, SquatState, WaitingState, StandUpState, RunState, JumpState, SuperJumpState, RollState,
        QteLState, QteRState, SuccessState,
        JumpOnBoatUpState = 11, JumpOnBoatDownState, JumpOnBoatBrretState, JumpOnBoatStandState, BoatStandRoll,
        WaitingToRunState, SuperJumpToRoll, JumpQTEBetweenState, DropDieState,
        SquatToStandUp = 20, StandUpToRun, FlyState, FloatState, SkidDownState, DanceWithNPC, GrassGlide, Tug,
        Run_L, Run_R,
        Run01 = 30, Run02, Run03, Run04, Run05, Jump01, Jump02, Jump03, Jump04, Jump05,
        Dizziness = 40, CombineDance, CombineDance_1, CombineDance_2, CombineDance_3,
        MirrorDance, MirrorDance_1, MirrorDance_2, MirrorDance_3,
        RopeDown = 49, RopeDown_1, Flutter_1, Flutter_2, Occlusion, Skidding, Skidding_1,
        MirrorDance_4 = 56, MirrorDance_5, CombineDance_4, CombineDance_5, RollState_1, RollState_2, RollState_3,
        RideYangTuo, RideYangTuo_Wait,
        Length,
    }

    /// <summary>A straight stretch along which the role is led sideways while input is off.</summary>
    public sealed class ForceHorizonData
    {
        public Vector3 BeginPos, EndPos;

        /// <summary>The grid along whose z the progress is measured.</summary>
        public Transform? GridTrans;

        /// <summary>Where the role must be; false once the stretch is behind it.</summary>
        public bool GetForceHorizonPos(Vector3 currentPos, out Vector3 targetPos)
        {
            targetPos = currentPos;
            var (begin, end, z) = (Along(BeginPos), Along(EndPos), Along(currentPos));
            if (z > end)
                return false;
            if (end <= begin)
            {
                Log.Error("deltaZ < 0");
                return false;
            }

            targetPos = Vector3.Mix(BeginPos, EndPos, (z - begin) / (end - begin));
            return true;
        }

        private float Along(Vector3 point) => (GridTrans?.ToLocalPoint(point) ?? point).Z;
    }
}
