using Zavire.Framework.Storage;

namespace Zavire.Game.Features.Race;

/// <summary>The saved data model of a level-range activity; the concrete model makes the default record.</summary>
public abstract class ActivityLevelManagerBase<T> : DataManagerBase where T : ActivityLevelDataBase
{
    public T data = null!;

    public override void OnInit() => UpdataData(true);

    public override void OnRelease()
    {
    }
}
