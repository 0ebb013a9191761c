/*
 * Computes a number straight from text by recursive descent, without building a tree. TryEvaluate
 * makes a single-use reader and starts at the loosest level; ReadLevel descends through the table
 * to ReadPower and ReadAtom, which starts again at level 0 for brackets and call arguments. The
 * methods share a cursor that moves forward and a failure flag. Bad input does not throw: Fail
 * sets the flag, and TryEvaluate turns it into false.
 */
using System.Globalization;

namespace Veloria.Tool;

/// <summary>Evaluates the arithmetic that content may write wherever a number is expected.</summary>
internal sealed class Expression
{
    // Loosest first; within a level, a sign comes before any shorter sign that it starts with.
    private static readonly (string Sign, Func<double, double, double> Apply)[][] Levels =
    [
        [("||", (a, b) => Truth(a != 0 || b != 0))],
        [("&&", (a, b) => Truth(a != 0 && b != 0))],
        [
            ("==", (a, b) => Truth(a == b)), ("!=", (a, b) => Truth(a != b)), ("<=", (a, b) => Truth(a <= b)),
            (">=", (a, b) => Truth(a >= b)), ("<", (a, b) => Truth(a < b)), (">", (a, b) => Truth(a > b)),
        ],
        [("+", (a, b) => a + b), ("-", (a, b) => a - b)],
        [("*", (a, b) => a * b), ("/", (a, b) => a / b), ("%", (a, b) => a % b)],
    ];

    private readonly string _text;
    private readonly Func<string, double?>? _variables;
    private int _position;
    private bool _failed;

    private Expression(string text, Func<string, double?>? variables) => (_text, _variables) = (text, variables);

    /// <param name="variables">Is asked for each name as written, with its `$` if it has one.</param>
    public static bool TryEvaluate(string text, Func<string, double?>? variables, out double value)
    {
        var expression = new Expression(text, variables);
        value = expression.ReadLevel(0);
        expression.SkipBlanks();
        // Leftover text is a failure, so `3 iron` is not read as 3. NaN, as from `0/0`, is refused
        // too, but an infinity passes.
        return !expression._failed && expression._position == text.Length && !double.IsNaN(value);
    }

    /// <summary>Whole numbers are written in full however large, since table cells are parsed as digits.</summary>
    public static string Format(double value) =>
        (value + 0.0).ToString(double.IsInteger(value) ? "F0" : "0.#########", CultureInfo.InvariantCulture);

    private static double Truth(bool value) => value ? 1 : 0;

    private double ReadLevel(int level)
    {
        if (level == Levels.Length)
            return ReadPower();
        double value = ReadLevel(level + 1);
        // Operands come from the next tighter level, which makes signs of one level group to the
        // left: `10-4-3` is 3. Both sides are evaluated even for `&&` and `||`, so an unknown name
        // on either side fails the whole text. When no sign matches, Find returns a default tuple
        // whose null Apply ends the loop.
        while (!_failed && Array.Find(Levels[level], operation => Take(operation.Sign)).Apply is { } apply)
            value = apply(value, ReadLevel(level + 1));
        return value;
    }

    /// <summary>
    /// A sign binds looser than the power after it, so `-2^2` is -4. The exponent is read by
    /// recursion, which allows `2^-1` and groups to the right: `2^3^2` is 2^9, or 512.
    /// </summary>
    private double ReadPower()
    {
        if (Take("-"))
            return -ReadPower();
        if (Take("+"))
            return ReadPower();
        double value = ReadAtom();
        return Take("^") ? Math.Pow(value, ReadPower()) : value;
    }

    private double ReadAtom()
    {
        if (Take("(") || Take("$("))
        {
            double inner = ReadLevel(0);
            return Take(")") ? inner : Fail();
        }

        int start = _position;
        while (_position < _text.Length && (char.IsLetterOrDigit(_text[_position]) || "_.$".Contains(_text[_position])))
            _position++;
        string word = _text[start.._position];
        if (word.Length == 0)
            return Fail();
        // The word must parse as a whole: `1e3` is 1000, but `2e-3` fails, because the word stops
        // at the minus and leaves `2e`.
        if (char.IsDigit(word[0]) || word[0] == '.')
            return double.TryParse(word, CultureInfo.InvariantCulture, out double number) ? number : Fail();
        if (Take("("))
            return ReadCall(word);
        // Variables are asked before the constants, so one named `pi` would win.
        return _variables?.Invoke(word) ?? word switch
        {
            "true" => 1,
            "false" => 0,
            "pi" => Math.PI,
            "infinity" => double.PositiveInfinity,
            _ => Fail(),
        };
    }

    /// <summary>
    /// At least one argument is read, and an empty pair of brackets fails in ReadAtom, so Min and
    /// Max never get an empty list. A wrong number of arguments matches no case and fails. Both
    /// branches of `if` are already evaluated by then.
    /// </summary>
    private double ReadCall(string function)
    {
        var arguments = new List<double>();
        do
            arguments.Add(ReadLevel(0));
        while (Take(",") || Take(";"));

        return !Take(")") ? Fail() : (function, arguments) switch
        {
            ("sin", [var degrees]) => double.SinPi(degrees / 180),
            ("cos", [var degrees]) => double.CosPi(degrees / 180),
            ("abs", [var x]) => Math.Abs(x),
            ("sqrt", [var x]) => Math.Sqrt(x),
            ("floor", [var x]) => Math.Floor(x),
            ("ceil", [var x]) => Math.Ceiling(x),
            ("round", [var x]) => Math.Round(x, MidpointRounding.AwayFromZero),
            ("not", [var x]) => Truth(x == 0),
            ("noise", [var seed]) => Noise(seed),
            ("min", _) => arguments.Min(),
            ("max", _) => arguments.Max(),
            ("mix", [var a, var b, var t]) => a + (b - a) * t,
            ("if", [var condition, var yes, var no]) => condition != 0 ? yes : no,
            _ => Fail(),
        };
    }

    /// <summary>A fixed scatter in [0, 1): the same seed gives the same number on every machine.</summary>
    public static double Noise(double seed) =>
        (System.IO.Hashing.XxHash3.HashToUInt64(BitConverter.GetBytes(seed)) >> 11) / (double)(1L << 53);

    private bool Take(string sign)
    {
        SkipBlanks();
        if (!_text.AsSpan(_position).StartsWith(sign))
            return false;
        _position += sign.Length;
        return true;
    }

    private void SkipBlanks()
    {
        while (_position < _text.Length && char.IsWhiteSpace(_text[_position]))
            _position++;
    }

    /// <summary>
    /// The 0 merely lets the callers unwind; it is no result.
    /// </summary>
    private double Fail()
    {
        _failed = true;
        return 0;
    }
}
