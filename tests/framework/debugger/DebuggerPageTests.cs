/*
 * Checks parts of the debugger that need no launched module: the group that files pages under
 * slash-separated paths, the frame-rate counter and the size formatter. The tests create or call
 * these directly and share only the empty Page class.
 */
using Foundation;

namespace Veloria.Tests.Framework;

/// <summary>The debugger's page tree, its frame-rate counter and the memory page's figures.</summary>
public sealed class DebuggerPageTests
{
    /// <summary>
    /// Does nothing on purpose: the tests only compare instances, to see which registered page a
    /// path leads to.
    /// </summary>
    private sealed class Page : IDebuggerWindow
    {
        public void OnInit(params object[] args) { }

        public void OnExit() { }

        public void OnEnter() { }

        public void OnLeave() { }

        public void OnTick(float elapseSeconds, float realElapseSeconds) { }

        public void OnDraw() { }
    }

    [Fact]
    public void Paths_build_groups_and_keep_the_first_page_of_a_name()
    {
        var root = new DebuggerMod.DebuggerWindowGroup();
        Page first = new(), second = new(), leaf = new();
        root.RegisterWindow("Information/Input/Touch", first);
        root.RegisterWindow("Information/Input/Touch", second);
        // The trailing slash leaves no further name to descend to, so "Other/" is kept whole as
        // the name of a page instead of opening a group "Other".
        root.RegisterWindow("Other/", leaf);
        // "Touch" is already a page and cannot hold children, so this registration has no effect
        // and the lookup below finds null.
        root.RegisterWindow("Information/Input/Touch/Deeper", new Page());

        Assert.Equal(["Information", "Other/"], root.WindowNames);
        Assert.Same(first, root.GetWindow("Information/Input/Touch"));
        Assert.Same(leaf, root.GetWindow("Other/"));
        Assert.Null(root.GetWindow("Information/Input/Touch/Deeper"));
        Assert.True(root.SelectWindow("Other/"));
        Assert.Equal(1, root.SelectedIndex);
        Assert.False(root.SelectWindow("Information/Missing"));
    }

    [Fact]
    public void The_rate_comes_from_real_seconds_and_carries_the_remainder()
    {
        var counter = new FpsCounter(0.5f);
        // One frame of 0.25 real seconds gives 1 / 0.25 = 4 at once.
        counter.Tick(0, 0.25f);
        Assert.Equal(4, counter.CurrentFps);
        // Thirty frames of 0.02 real seconds make 0.6, more than the 0.5 given to the constructor,
        // so the rate is renewed on the way to 1 / 0.02 = 50. The first argument would give 1 if
        // it were used.
        for (int frame = 0; frame < 30; frame++)
            counter.Tick(1, 0.02f);
        Assert.Equal(50, counter.CurrentFps, 2);
    }

    /// <summary>
    /// The unit changes exactly at 1024: 1023 is still written in bytes without decimals, while
    /// 1536 / 1024 gives 1.50 KB.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 Bytes")]
    [InlineData(1024, "1.00 KB")]
    [InlineData(1536, "1.50 KB")]
    [InlineData(3L * 1024 * 1024, "3.00 MB")]
    public void Sizes_read_in_the_largest_unit_below_them(long bytes, string expected) =>
        Assert.Equal(expected, RuntimeMemoryInformationWindow<EngineObject>.GetSizeString(bytes));
}
