using Zavire.Engine;

namespace Zavire.Game.Features.Skins;

/// <summary>What a skin cell asks of its kind, whatever the kind's saved record.</summary>
public interface ISkinKind
{
    int CurUseSkinId { get; }

    bool CheckIsUnlock(int id);

    void AddUnlockSkinId(int id);

    void UseSkin(int id);

    void LoadIconSprite(int resIndex, Action<Sprite>? callback);
}
