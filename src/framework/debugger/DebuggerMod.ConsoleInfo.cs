namespace Foundation;

public sealed partial class DebuggerMod
{
    /// <summary>How the console keeps and colours its lines, set on the module and handed to the page at start.</summary>
    public sealed class ConsoleInfo
    {
        [Serialized] private int _maxLine = 300;
        [Serialized] private string _dateTimeFormat = "[HH:mm:ss.fff] ";
        [Serialized] private ByteColor _infoColor = new(255, 255, 255, 255);
        [Serialized] private ByteColor _warningColor = new(255, 235, 4, 255);
        [Serialized] private ByteColor _errorColor = new(255, 0, 0, 255);
        [Serialized] private ByteColor _exceptionColor = new(178, 51, 51, 255);

        public int MaxLine => _maxLine;

        public string DateTimeFormat => _dateTimeFormat;

        public ByteColor InfoColor => _infoColor;

        public ByteColor WarningColor => _warningColor;

        public ByteColor ErrorColor => _errorColor;

        public ByteColor ExceptionColor => _exceptionColor;
    }
}
