/*
 * Tests the chat objects, the chat manager and the activity progress on a bare TestHost. Ask is
 * shown to send nothing, so the handling of answers is tested by filling an AIChatRequest by hand
 * and calling its CallBack. Warnings are checked through the lines the host has logged.
 */
using Zavire.Engine;
using Zavire.Sdk.Activities;
using Zavire.Sdk.AI;
using Zavire.Testing;

namespace Zavire.Tests.Sdk.AI;

public sealed class AIChatTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Asking_makes_no_request_and_calls_nothing_back()
    {
        var chat = AIMgr.Instance.CreateAIChat();
        var answers = new List<string>();

        chat.Ask("q", answers.Add);
        // Ten steps leave room for a delayed request or callback to show itself.
        _test.Step(10);

        Assert.Empty(answers);
        Assert.Empty(chat.Requests);
        Assert.Same(chat, AIMgr.Instance.Chats.Single());
        chat.Dispose();
        Assert.True(chat.disposed);
    }

    /// <summary>
    /// Only the first row has a complete path to choices[0].message.content. The others break it at
    /// a different point each: no JSON, an empty list, a choice without a message.
    /// </summary>
    [Theory]
    [InlineData("""{"choices":[{"message":{"content":"hi"}}]}""", "hi")]
    [InlineData("x", null)]
    [InlineData("""{"choices":[]}""", null)]
    [InlineData("""{"choices":[{"index":0}]}""", null)]
    public void An_answer_hands_the_first_choice_to_the_callback_and_anything_else_is_a_warning(string text, string? expected)
    {
        var answers = new List<string>();
        var request = new AIChatRequest { m_callBack = answers.Add, responseText = text };

        request.CallBack();

        Assert.Equal(expected is null ? [] : [expected], answers);
        // Exactly one of the two happens: an answer without a warning, or a warning without an
        // answer.
        Assert.Equal(expected is null, _test.Lines.Contains("解析服务器数据错误："));
    }

    [Fact]
    public void A_second_manager_is_destroyed_with_a_warning()
    {
        var first = AIMgr.Instance;
        // The newcomer is the one destroyed, so references to the first manager stay valid.
        var second = new SceneObject("other").AddComponent<AIMgr>();

        Assert.True(_test.Lines.Contains("场景里面有多个AIMgr，删除后创建的一个"));
        Assert.False(second.IsAlive());
        Assert.Same(first, AIMgr.Instance);
    }

    [Fact]
    public void Progress_changes_only_inside_an_activity()
    {
        var manager = new ActivityManager();

        // Before EnterActivity there is no current activity, so the values are dropped with a log
        // line and not kept for later.
        manager.ChangeProgress(1, 2);
        Assert.Null(manager.currentActivity);
        Assert.True(_test.Lines.Contains("Activity:请先进入某个活动"));

        manager.EnterActivity("a", "b", "c", 0, 0);
        manager.ChangeProgress(1, 2);
        Assert.Equal((1, 2), (manager.currentActivity!.progress1, manager.currentActivity.progress2));
        Assert.Equal("a", manager.currentActivity.label1);
    }
}
