namespace Veloria.Tests.Engine;

public sealed class FileFaultTests
{
    [Theory]
    [InlineData("io", 28, SaveFaultCause.DiskFull)]
    [InlineData("io", 122, SaveFaultCause.DiskFull)]
    [InlineData("io", unchecked((int)0x80070070), SaveFaultCause.DiskFull)]
    [InlineData("io", 30, SaveFaultCause.ReadOnly)]
    [InlineData("denied", 0, SaveFaultCause.ReadOnly)]
    [InlineData("io", 0, SaveFaultCause.Other)]
    [InlineData("io", 2, SaveFaultCause.Other)]
    public void A_failure_is_told_by_what_the_player_can_do_about_it(string kind, int code, SaveFaultCause cause)
    {
        Exception error = kind == "denied" ? new UnauthorizedAccessException() : new IOException("", code);
        Assert.Equal(cause, FileFault.CauseOf(error));
    }
}
