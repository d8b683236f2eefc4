using System.Text;
using Cinderwake.Data;
using Cinderwake.Workbench.Online;

namespace Cinderwake.Tests.Data.Net;

public sealed class TransportTests : OnlineFixture
{
    [Fact]
    public void ResultsArriveOnTheMainThreadAndTheirRecordsGoBackToThePool()
    {
        Server.TuningFile = new Newtonsoft.Json.Linq.JObject { ["n"] = 1 };
        var replies = new List<int>();
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new HashSet<int>();
        for (var i = 0; i < 6; i++)
        {
            HttpViaWebRequest.Get(
                Server.ConfigRoot + "config/x.json",
                _ =>
                {
                    threads.Add(Environment.CurrentManagedThreadId);
                    replies.Add(1);
                },
                _ => replies.Add(-1)
            );
        }
        PumpUntil(() => replies.Count == 6);
        Assert.All(replies, r => Assert.Equal(1, r));
        Assert.Equal([mainThread], threads);
        Assert.True(HttpResultCantainer.CachedCount >= HttpResult.cfg_CacheCount);
    }

    [Fact]
    public void AReplyBodyBeyondTheCapFailsInsteadOfFillingTheMemory()
    {
        Server.TuningFile = new Newtonsoft.Json.Linq.JObject
        {
            ["pad"] = new string('x', HttpViaWebRequest.MaxResponseBytes + 1024),
        };
        string? failure = null;
        var succeeded = false;
        HttpViaWebRequest.Get(Server.ConfigRoot + "config/x.json", _ => succeeded = true, e => failure = e);
        PumpUntil(() => succeeded || failure != null, 6);
        Assert.False(succeeded);
        Assert.NotNull(failure);
    }

    [Fact]
    public void HashesMatchThePublishedValues()
    {
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", HashUtil.ComputeMD5ByString(""));
        Assert.Equal("da39a3ee5e6b4b0d3255bfef95601890afd80709", HashUtil.ComputeSHA1ByString(""));
        Assert.Equal("e40c292c", HashUtil.ComputeHashCode32("a"));
        var check = Encoding.ASCII.GetBytes("123456789");
        Assert.Equal(0xCBF43926u, HashUtil.Crc32.Compute(check));
        var file = Path.Combine(DataDir, "check.bin");
        File.WriteAllBytes(file, check);
        Assert.Equal("cbf43926", HashUtil.ComputeCRC32(file));
        Assert.Equal("", HashUtil.ComputeMD5(Path.Combine(DataDir, "missing")));
        Assert.False(File.Exists(Path.Combine(DataDir, "missing")));
    }
}
