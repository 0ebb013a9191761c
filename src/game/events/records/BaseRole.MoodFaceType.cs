namespace VL2;

// The role's faces, which the mood event names.
public abstract partial class BaseRole
{
    public enum MoodFaceType { None, Happy_1, Happy_2, Happy_3, Happy_4, Angry_1, Angry_2, Angry_3, Angry_4 }
}
