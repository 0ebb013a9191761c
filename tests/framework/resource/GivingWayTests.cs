/*
 * Checks GivingWay, which holds files that a save may delete to gain disk space until newer
 * content takes them back. The tests write small files into a temporary folder, offer them, and
 * let MakeRoom, the save's side, meet TryWithdraw, TakeAsked and Free, the update's side. What
 * counts is which side comes first: a file is either deleted or withdrawn, and the file system is
 * asked afterwards which it was.
 */
using System.Threading;

namespace Veloria.Tests.Framework;

/// <summary>The downloads that give way to saves, asked for by a save's thread while the update goes on.</summary>
public sealed class GivingWayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_save_that_wants_room_removes_what_is_offered_and_newer_content_then_waits()
    {
        var way = new GivingWay();
        string[] files = Files("a", "b");
        way.Offer(files);
        // Offering the second file again, now by itself, adds to the set and does no harm: both
        // files are gone below.
        way.Offer(files[1]);
        Assert.False(way.TakeAsked());

        bool freed = false;
        var save = new Thread(() => freed = way.MakeRoom());
        save.Start();
        save.Join();

        Assert.True(freed);
        Assert.All(files, file => Assert.False(File.Exists(file)));
        Assert.True(way.IsRoomWanted);
        // The first call reads the request and clears it, so the second finds none. IsRoomWanted,
        // read just before, did not use it up.
        Assert.Equal((true, false), (way.TakeAsked(), way.TakeAsked()));
        // The files are gone, so newer content cannot have them back, and a second request finds
        // nothing to delete.
        Assert.False(way.TryWithdraw());
        Assert.False(way.MakeRoom());
    }

    [Fact]
    public void A_download_that_comes_after_a_save_asked_for_room_goes_when_the_update_gives_way()
    {
        // The save removed what had come; the download under way then came whole, and was offered at once.
        var way = new GivingWay();
        string[] files = Files("came-before", "came-after");
        way.Offer([files[0]]);
        var save = new Thread(() => way.MakeRoom());
        save.Start();
        save.Join();
        way.Offer(files[1]);

        Assert.True(way.TakeAsked());
        // Only the second file is left for Free to delete; the call at the end returns false
        // because nothing is on offer any more.
        Assert.True(way.Free());
        Assert.All(files, file => Assert.False(File.Exists(file)));
        Assert.False(way.Free());
    }

    [Fact]
    public void What_newer_content_has_taken_back_is_not_removed_by_a_save_that_comes_later()
    {
        var way = new GivingWay();
        string[] files = Files("a");
        way.Offer(files);
        Assert.True(way.TryWithdraw());
        Assert.False(way.MakeRoom());
        Assert.True(File.Exists(files[0]));
        // A request that freed nothing is still noted, so the update learns of it.
        Assert.True(way.TakeAsked());
    }

    [Fact]
    public void What_is_offered_anew_takes_the_place_of_what_was_offered_before()
    {
        // The first was newer content's, and may be in force by now.
        var way = new GivingWay();
        string[] files = Files("in-force", "newer");
        way.Offer([files[0]]);
        // An array replaces the earlier offer, whereas a single path is added to it; so only
        // "newer" is deleted.
        way.Offer([files[1]]);
        Assert.True(way.MakeRoom());
        Assert.Equal([true, false], files.Select(File.Exists));
    }

    [Fact]
    public void Newer_content_takes_effect_with_its_files_exactly_when_no_save_came_first()
    {
        // Each round, a save and the update race for the same file: the update may take effect only with it whole.
        for (int round = 0; round < 400; round++)
        {
            var way = new GivingWay();
            string[] files = Files($"r{round}");
            way.Offer(files);
            // The barrier lets both threads go at once, so that either may win a round.
            using var start = new Barrier(2);
            var save = new Thread(() =>
            {
                start.SignalAndWait();
                way.MakeRoom();
            });
            save.Start();
            start.SignalAndWait();
            bool tookEffect = way.TryWithdraw();
            save.Join();
            Assert.Equal(tookEffect, File.Exists(files[0]));
        }
    }

    [Fact]
    public void Downloads_offered_as_they_come_from_several_threads_are_all_removed()
    {
        var way = new GivingWay();
        string[] files = Files([.. Enumerable.Range(0, 200).Select(index => $"f{index}")]);
        var offerers = Enumerable.Range(0, 4).Select(part => new Thread(() =>
        {
            // Thread 1, for example, offers f1, f5 and so on up to f197, so no file is offered
            // twice.
            for (int index = part; index < files.Length; index += 4)
                way.Offer(files[index]);
        })).ToArray();
        var save = new Thread(() =>
        {
            for (int ask = 0; ask < 50; ask++)
                way.MakeRoom();
        });
        foreach (var thread in offerers.Append(save))
            thread.Start();
        foreach (var thread in offerers.Append(save))
            thread.Join();
        // The save's last request may come before the last offers, so what is left is deleted
        // here. The result is not checked, since nothing may be left.
        way.Free();
        Assert.All(files, file => Assert.False(File.Exists(file)));
    }

    private string[] Files(params string[] names)
    {
        foreach (string name in names)
            File.WriteAllBytes(_folder[name], [1, 2, 3]);
        return [.. names.Select(name => _folder[name])];
    }
}
