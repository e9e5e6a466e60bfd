using Zavire.Framework.Kernel;

namespace Zavire.Game.Solver;

/// <summary>The pool of the dead-end solver's tree nodes; free nodes are dropped every 2 s of real time.</summary>
public class StepNodeControl : ControlBase<StepNodeControl>, IControl
{
    private const float ClearInterval = 2f;

    public readonly List<StepNode> stepNodePool = new();

    private float _timer;

    public bool ActiveUpdate { get; set; }

    /// <summary>The first free node of the pool, reset; a new node when none is free.</summary>
    public StepNode GetStepNodeInPool()
    {
        foreach (var node in stepNodePool)
        {
            if (node.isUsed)
                continue;
            node.ResetStepNode();
            return node;
        }
        return new StepNode();
    }

    /// <summary>Marks the node free and keeps it in the pool.</summary>
    public void AddInStepNodePool(StepNode node)
    {
        node.isUsed = false;
        if (!stepNodePool.Contains(node))
            stepNodePool.Add(node);
    }

    public void ClearSpareStepNode() => stepNodePool.RemoveAll(static node => !node.isUsed);

    public void OnInit()
    {
        stepNodePool.Clear();
        _timer = 0f;
    }

    /// <param name="elapse">Game-time seconds of this frame.</param>
    /// <param name="realElapse">Real-time seconds of this frame.</param>
    public void Updata(float elapse, float realElapse)
    {
        if (stepNodePool.Count == 0)
            return;
        _timer += realElapse;
        if (_timer < ClearInterval)
            return;
        ClearSpareStepNode();
        _timer = 0f;
    }

    public void OnDispose()
    {
        stepNodePool.Clear();
        DropInstance();
    }
}
