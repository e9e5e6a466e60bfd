namespace Zavire.Game.Solver;

/// <summary>One move in the dead-end solver's tree: push and receive cup numbers (1-based, 0 = none) and its children.</summary>
public class StepNode
{
    public bool isSuc;
    public bool byTap;
    public bool isUsed;
    public List<StepNode>? nextLevelSteps;

    public StepNode()
    {
        isUsed = true;
    }

    public StepNode(int push, int receive)
    {
        PushIndex = push;
        ReceiveIndex = receive;
        isUsed = true;
    }

    public int PushIndex { get; set; }

    public int ReceiveIndex { get; set; }

    /// <summary>The child list, made on first use.</summary>
    public List<StepNode> Children => nextLevelSteps ??= new List<StepNode>();

    public bool StepEqual(int push, int receive) => PushIndex == push && ReceiveIndex == receive;

    public (int push, int receive) GetStepIndex() => (PushIndex, ReceiveIndex);

    /// <summary>Clears the numbers, the flags and the children, and marks the node handed out.</summary>
    public void ResetStepNode()
    {
        PushIndex = 0;
        ReceiveIndex = 0;
        isSuc = false;
        byTap = false;
        isUsed = true;
        nextLevelSteps?.Clear();
    }
}
