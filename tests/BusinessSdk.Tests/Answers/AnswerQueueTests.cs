/*
 * Pins down the order and timing in which AnswerQueue hands out messages. TakeDue removes and
 * returns one message as JSON text, or null when none is due, and time moves only through Advance,
 * so the tests need no real waiting.
 */
using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Answers;

namespace Vellmark.BusinessSdk.Tests.Answers;

public class AnswerQueueTests
{
    [Fact]
    public void TakeDue_GivesTheMessageWithAnObjectAsData_InOrder()
    {
        var queue = new AnswerQueue();
        queue.Enqueue("toast", AnswerRecords.Toast("a \"quoted\" 提示"));
        queue.Enqueue("wxbind", AnswerRecords.CodeMsg(0, "ok"));

        // Parsing the text back shows that quotes and non-ASCII characters survive, and that
        // jsonData is a nested object, not a string of JSON.
        var first = (JsonObject)JsonNode.Parse(queue.TakeDue()!)!;
        var second = (JsonObject)JsonNode.Parse(queue.TakeDue()!)!;

        Assert.Equal("toast", (string)first["action"]!);
        Assert.Equal("a \"quoted\" 提示", (string)first["jsonData"]!["msg"]!);
        Assert.Equal("wxbind", (string)second["action"]!);
        Assert.Null(queue.TakeDue());
    }

    [Fact]
    public void DelayedAnswer_WaitsItsTime_WithoutHoldingUpLaterOnes()
    {
        var queue = new AnswerQueue();
        queue.Enqueue("smash_reward_close", AnswerRecords.Empty(), delaySeconds: 1f);
        queue.Enqueue("toast", AnswerRecords.Toast("x"));

        Assert.Contains("\"toast\"", queue.TakeDue());
        Assert.Null(queue.TakeDue());
        // The delay is 1 second: at 0.99 the answer still waits, and at 1.01 it is due.
        queue.Advance(0.99f);
        Assert.Null(queue.TakeDue());
        queue.Advance(0.02f);
        Assert.Contains("smash_reward_close", queue.TakeDue());
    }

    [Fact]
    public void EnqueueLatest_ReplacesTheWaitingPushInItsPlace()
    {
        var queue = new AnswerQueue();
        queue.EnqueueLatest("sync_amount", AnswerRecords.AccountSync(10));
        queue.Enqueue("redpacket_got", AnswerRecords.Empty());
        // The new amount takes over the first one's slot ahead of redpacket_got, so the count
        // stays 2 and the first message taken carries 250 fen, which is 2.5 yuan.
        queue.EnqueueLatest("sync_amount", AnswerRecords.AccountSync(250));

        Assert.Equal(2, queue.Count);
        var sync = (JsonObject)JsonNode.Parse(queue.TakeDue()!)!;
        Assert.Equal(2.5f, (float)sync["jsonData"]!["cashAmount"]!);
        Assert.Contains("redpacket_got", queue.TakeDue());

        // With no sync_amount waiting any more, the call simply adds one.
        queue.EnqueueLatest("sync_amount", AnswerRecords.AccountSync(0));
        Assert.Equal(1, queue.Count);
    }
}
