using RoomProtocol;
using RoomServer.Hosting;
using RoomServer.Tests.Support;

namespace RoomServer.Tests.Cluster;

/// <summary>
/// Two room servers, each its own process, clustered on a Redis started by the test. The room's server is killed:
/// the members on the other server re-join with their slots and the relay resumes.
/// </summary>
public sealed class RedisFailoverTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [SkippableFact]
    public async Task A_room_whose_server_is_killed_comes_back_on_the_other_with_its_members_in_their_slots()
    {
        Skip.If(LocalRedis.Executable is null, "redis-server is not installed (apt-get install redis-server)");
        await using var redis = await LocalRedis.StartAsync();
        var cluster = "failover-" + Guid.NewGuid().ToString("N");
        string[] Args() => ["--redis", redis.Address, "--cluster", cluster, "--room-size", "3", "--unfilled-timeout", "30"];
        await using var doomed = await ServerProcess.StartAsync(Args());
        await using var survivor = await ServerProcess.StartAsync(Args());

        // The host opens the room on the doomed server; the two others come in through the survivor.
        await using var host = await RawRoomClient.JoinAsync(doomed.Gateway, "host");
        Assert.Equal(0, Frames.ReadRoom((await host.ExpectAsync(FrameType.Room)).Payload).OwnSlot);
        await using var second = await RawRoomClient.JoinAsync(survivor.Gateway, "second");
        Assert.Equal(1, Frames.ReadRoom((await second.ExpectAsync(FrameType.Room)).Payload).OwnSlot);
        await using var third = await RawRoomClient.JoinAsync(survivor.Gateway, "third");
        Assert.Equal(1, (await second.ExpectFullRoomAsync()).OwnSlot);
        Assert.Equal(2, (await third.ExpectFullRoomAsync()).OwnSlot);
        await host.ExpectFullRoomAsync();

        await second.SendAsync("before");
        Assert.Equal((1, "before"), await third.ExpectMessageAsync());
        Assert.Equal((1, "before"), await host.ExpectMessageAsync());

        var killedAt = DateTime.UtcNow;
        doomed.Kill();
        Assert.True(await host.ClosedWithinAsync(TimeSpan.FromSeconds(2)));

        // Sent while the room is being brought back: nothing is lost and the slots are the room's as before. The
        // host's gateway died with it: the others also hear that slot 0 has left, once it has not come back in time,
        // which on a loaded machine can come before, between or after the messages.
        await second.SendAsync("after 1");
        await third.SendAsync("after 2");
        await second.SendAsync("after 3");
        var (byThird, thirdAt) = await MessagesAndHostLeaveAsync(third, 2);
        var (bySecond, secondAt) = await MessagesAndHostLeaveAsync(second, 1);
        // What a member sent while its room moved may come out of the rebuilt room in another order; none is lost.
        Assert.Equal([(1, "after 1"), (1, "after 3")], byThird.Order());
        Assert.Equal([(2, "after 2")], bySecond);
        var back = (thirdAt > secondAt ? thirdAt : secondAt) - killedAt;

        output.WriteLine($"relay resumed {back.TotalMilliseconds:0} ms after the kill");
        Assert.True(back < TimeSpan.FromSeconds(10), $"the relay resumed after {back}");
        // The room really moved: the survivor rebuilt it from its members.
        Assert.Contains("rebuilt with 3 seats", survivor.Output);
    }

    /// <summary>
    /// The relayed messages a member hears until it has heard <paramref name="count"/> of them and slot 0's leave, and
    /// when the last of those messages came; any other frame fails the test.
    /// </summary>
    private static async Task<(List<(int, string)> Messages, DateTime LastMessageAt)> MessagesAndHostLeaveAsync(
        RawRoomClient client, int count)
    {
        var messages = new List<(int, string)>();
        var lastAt = DateTime.MinValue;
        var left = false;
        while (messages.Count < count || !left)
        {
            var frame = await client.NextAsync(TimeSpan.FromSeconds(10)) ?? throw new Xunit.Sdk.XunitException(
                $"{client.ParticipantId}: nothing more after {messages.Count} message(s), the host's leave {(left ? "" : "not ")}heard");
            if (frame.Type == FrameType.Left)
            {
                Assert.Equal(0, Frames.ReadLeft(frame.Payload));
                left = true;
                continue;
            }
            Assert.True(frame.Type == FrameType.Message, $"{client.ParticipantId}: expected a message or a leave, got {frame.Type}");
            var (slot, body) = Frames.ReadRelay(frame.Payload);
            messages.Add((slot, System.Text.Encoding.UTF8.GetString(body.Span)));
            lastAt = DateTime.UtcNow;
        }
        return (messages, lastAt);
    }
}
