/*
 * Fills one event subscriber's bounded queue past its length with nobody reading, then drains it
 * to check that the queued events survive and the stream ends.
 */
using System.Globalization;
using System.Text;
using FugaMeme.Server.Http;

namespace FugaMeme.Server.Tests.Http;

public class EventSubscriberTests
{
    [Fact]
    public async Task A_reader_that_falls_a_whole_queue_behind_is_cut_off_after_what_it_already_had()
    {
        var s = new EventSubscriber();
        for (int i = 0; i < EventSubscriber.QueueLength; i++) Assert.True(s.Offer(EventSubscriber.Format("value", i.ToString(CultureInfo.InvariantCulture))));
        Assert.False(s.Offer(EventSubscriber.Format("value", "late")));
        Assert.False(s.Offer(EventSubscriber.Format("value", "later")));

        var got = new List<string>();
        // WaitToReadAsync returns false only once the channel is completed and empty, so leaving
        // this loop is itself the proof that the overflow closed it.
        while (await s.events.WaitToReadAsync())
            while (s.events.TryRead(out var e)) got.Add(Encoding.UTF8.GetString(e));
        Assert.Equal(EventSubscriber.QueueLength, got.Count);
        Assert.Equal("event: value\ndata: 0\n\n", got[0]);
        Assert.Equal($"event: value\ndata: {EventSubscriber.QueueLength - 1}\n\n", got[^1]);
    }
}
