/*
 * Hands out AI chats from one component on a scene object that survives scene loads. Instance
 * finds or creates that object and its component on demand, while Awake uses a static flag to turn
 * away a second copy. Created chats stay listed in creation order.
 */
using Zavire.Engine;

namespace Zavire.Sdk.AI;

/// <summary>The AI chat service on its persistent object "AIMgr"; one per process, a second one removes itself.</summary>
public sealed class AIMgr : Component
{
    public const string ObjectName = "AIMgr";

    private static bool s_exists;

    private readonly List<AIChat> m_chats = [];

    static AIMgr() => StaticResets.Register(() => s_exists = false);

    public static AIMgr Instance
    {
        get
        {
            var owner = SceneObject.Find(ObjectName) ?? new SceneObject(ObjectName);
            SceneObject.KeepAcrossLoads(owner);
            return owner.GetComponent<AIMgr>() ?? owner.AddComponent<AIMgr>();
        }
    }

    public IReadOnlyList<AIChat> Chats => m_chats;

    protected override void Awake()
    {
        if (s_exists)
        {
            EngineLog.Warning("场景里面有多个AIMgr，删除后创建的一个");
            // Takes the whole scene object down, including other components on it, not just this
            // one.
            SceneObject.DestroyImmediate(SceneObject);
            return;
        }
        s_exists = true;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    public AIChat CreateAIChat()
    {
        var chat = new AIChat();
        m_chats.Add(chat);
        return chat;
    }

    public void CloseChat(AIChat chat)
    {
    }
}
