using Zavire.Engine;
using Zavire.Game.Levels;

namespace Zavire.Game.Board;

/// <summary>The debug tuning component; with its switches off (the normal case) only the switches are read.</summary>
// Incomplete: holds only the level-table override until the board views land with the animation and gap overrides.
public class AdjustTool : Component
{
    static AdjustTool() => StaticResets.Register(() => instance = null);

    /// <summary>The live component, or null when the scene has none.</summary>
    public static AdjustTool? instance { get; private set; }

    /// <summary>When on, <see cref="curUseLevelConfig"/> replaces the process row's level table choice.</summary>
    public bool isOpenLevelConfigDebug;

    public ProcessConst.LevelConfigType curUseLevelConfig;

    /// <summary>Toggled by a debug command; nothing reads it (the pour rule follows the process switch).</summary>
    public bool IsUseSameBallAllMove;

    protected override void Awake()
    {
        instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Destroys the tool's object at once.</summary>
    public void DestoryObj() => SceneObject.DestroyImmediate(SceneObject);
}
