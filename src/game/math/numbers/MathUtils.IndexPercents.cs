/*
 * Fits the percent functions for integer spans to arrays, by passing arrayLength - 1 as the
 * inclusive upper end. Calls go three ways: from an index to a percent, from a percent to an
 * index, and from an index in one array to an index in another. Short overloads fill in a minIndex
 * of 0 and an inverse of false, then hand over to the longest of their group, which calls the span
 * function. Nothing here checks an index or a length first.
 */
namespace VL2;

// An array is the span from minIndex to its last index. Rounding up can give an index one past the end.
public static partial class MathUtils
{
    /// <summary>
    /// A length of 5 passes the span 0 to 4. A single element makes both ends 0, and an empty array
    /// puts the upper end at -1, below minIndex.
    /// </summary>
    public static float ToPercentIndex(int index, int arrayLength, int minIndex = 0, bool inverse = false) =>
        ToPercentInt(index, minIndex, arrayLength - 1, inverse);

    public static float ToPercentIndex01(int index, int arrayLength, int minIndex = 0, bool inverse = false) =>
        ToPercentInt01(index, minIndex, arrayLength - 1, inverse);

    public static float ToPercentIndex01(int index, int arrayLength, out bool wasWithin01) =>
        ToPercentIndex01(index, arrayLength, 0, false, out wasWithin01);

    public static float ToPercentIndex01(int index, int arrayLength, int minIndex, out bool wasWithin01) =>
        ToPercentIndex01(index, arrayLength, minIndex, false, out wasWithin01);

    /// <summary>
    /// The type of the third argument picks the overload: a bool is inverse, an int is minIndex.
    /// </summary>
    public static float ToPercentIndex01(int index, int arrayLength, bool inverse, out bool wasWithin01) =>
        ToPercentIndex01(index, arrayLength, 0, inverse, out wasWithin01);

    /// <summary>
    /// The shorter overloads with a single flag all end here, and the flag comes straight from
    /// ToPercentInt01.
    /// </summary>
    public static float ToPercentIndex01(
        int index, int arrayLength, int minIndex, bool inverse, out bool wasWithin01) =>
        ToPercentInt01(index, minIndex, arrayLength - 1, inverse, out wasWithin01);

    public static float ToPercentIndex01(int index, int arrayLength, out bool wasBelow0, out bool wasAbove1) =>
        ToPercentIndex01(index, arrayLength, 0, false, out wasBelow0, out wasAbove1);

    public static float ToPercentIndex01(
        int index, int arrayLength, int minIndex, out bool wasBelow0, out bool wasAbove1) =>
        ToPercentIndex01(index, arrayLength, minIndex, false, out wasBelow0, out wasAbove1);

    public static float ToPercentIndex01(
        int index, int arrayLength, bool inverse, out bool wasBelow0, out bool wasAbove1) =>
        ToPercentIndex01(index, arrayLength, 0, inverse, out wasBelow0, out wasAbove1);

    /// <summary>
    /// The number of out arguments alone separates this group from the one above; both flags are
    /// set by ToPercentInt01.
    /// </summary>
    public static float ToPercentIndex01(
        int index, int arrayLength, int minIndex, bool inverse, out bool wasBelow0, out bool wasAbove1) =>
        ToPercentInt01(index, minIndex, arrayLength - 1, inverse, out wasBelow0, out wasAbove1);

    /// <summary>
    /// No rounding is applied here, unlike in the forms that return an int.
    /// </summary>
    public static float FromPercentIndexAsFloat(
        float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        FromPercentInt(percent, minIndex, arrayLength - 1, inverse);

    /// <summary>
    /// Gives the same result as FromPercentIndexFloored, since both make the same call. Keep the
    /// two in step.
    /// </summary>
    public static int FromPercentIndex(float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        FromPercentIntFloored(percent, minIndex, arrayLength - 1, inverse);

    public static int FromPercentIndexFloored(float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        FromPercentIntFloored(percent, minIndex, arrayLength - 1, inverse);

    public static int FromPercentIndexCeiled(float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        FromPercentIntCeiled(percent, minIndex, arrayLength - 1, inverse);

    /// <summary>
    /// A lone bool is roundDown, not inverse. In the longer overloads too, roundDown comes last and
    /// has no default, so the rounding direction must be stated at each call.
    /// </summary>
    public static int FromPercentIndexRounded(float percent, int arrayLength, bool roundDown) =>
        FromPercentIndexRounded(percent, arrayLength, 0, false, roundDown);

    public static int FromPercentIndexRounded(float percent, int arrayLength, int minIndex, bool roundDown) =>
        FromPercentIndexRounded(percent, arrayLength, minIndex, false, roundDown);

    public static int FromPercentIndexRounded(float percent, int arrayLength, bool inverse, bool roundDown) =>
        FromPercentIndexRounded(percent, arrayLength, 0, inverse, roundDown);

    public static int FromPercentIndexRounded(
        float percent, int arrayLength, int minIndex, bool inverse, bool roundDown) =>
        FromPercentIntRounded(percent, minIndex, arrayLength - 1, inverse, roundDown);

    public static float FromPercentIndex01AsFloat(
        float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        FromPercentInt01(percent, minIndex, arrayLength - 1, inverse);

    /// <summary>
    /// The plain name means rounding down here too: the call is the same as in
    /// FromPercentIndex01Floored.
    /// </summary>
    public static int FromPercentIndex01(float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        FromPercentInt01Floored(percent, minIndex, arrayLength - 1, inverse);

    public static int FromPercentIndex01Floored(
        float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        FromPercentInt01Floored(percent, minIndex, arrayLength - 1, inverse);

    public static int FromPercentIndex01Ceiled(
        float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        FromPercentInt01Ceiled(percent, minIndex, arrayLength - 1, inverse);

    public static int FromPercentIndex01Rounded(float percent, int arrayLength, bool roundDown) =>
        FromPercentIndex01Rounded(percent, arrayLength, 0, false, roundDown);

    public static int FromPercentIndex01Rounded(float percent, int arrayLength, int minIndex, bool roundDown) =>
        FromPercentIndex01Rounded(percent, arrayLength, minIndex, false, roundDown);

    public static int FromPercentIndex01Rounded(float percent, int arrayLength, bool inverse, bool roundDown) =>
        FromPercentIndex01Rounded(percent, arrayLength, 0, inverse, roundDown);

    /// <summary>
    /// The three shorter overloads end here, and only this one turns the length into an upper end.
    /// Subtracting 1 in them as well would shorten the span twice.
    /// </summary>
    public static int FromPercentIndex01Rounded(
        float percent, int arrayLength, int minIndex, bool inverse, bool roundDown) =>
        FromPercentInt01Rounded(percent, minIndex, arrayLength - 1, inverse, roundDown);

    /// <summary>
    /// The third argument is the length of the result array here, but minIndex in the longer
    /// overload, so adding minimums to a call means reordering it.
    /// </summary>
    public static int ThroughPercentIndex(
        int index, int arrayLength, int arrayLengthResult, bool inverse = false, bool clamp01 = false) =>
        ThroughPercentIndex(index, arrayLength, 0, arrayLengthResult, 0, inverse, clamp01);

    /// <summary>
    /// Each length comes before its own minimum in this signature, while ThroughPercentInt takes
    /// each minimum before its maximum. Lengths 5 and 9 with minimums of 0 pass the spans 0 to 4
    /// and 0 to 8. Flooring comes last, so the percent in between is not rounded here.
    /// </summary>
    public static int ThroughPercentIndex(
        int index, int arrayLength, int minIndex, int arrayLengthResult, int minIndexResult,
        bool inverse = false, bool clamp01 = false) =>
        Floored(ThroughPercentInt(
            index, minIndex, arrayLength - 1, minIndexResult, arrayLengthResult - 1, inverse, clamp01));

    /// <summary>
    /// Naming clamp01 keeps the constant from being mistaken for inverse, which is also a bool.
    /// </summary>
    public static int ThroughPercentIndex01(int index, int arrayLength, int arrayLengthResult, bool inverse = false) =>
        ThroughPercentIndex(index, arrayLength, arrayLengthResult, inverse, clamp01: true);

    /// <summary>
    /// Five integers select the overload with both minimums, so this does not pass through the
    /// shorter form.
    /// </summary>
    public static int ThroughPercentIndex01(
        int index, int arrayLength, int minIndex, int arrayLengthResult, int minIndexResult, bool inverse = false) =>
        ThroughPercentIndex(index, arrayLength, minIndex, arrayLengthResult, minIndexResult, inverse, clamp01: true);
}
