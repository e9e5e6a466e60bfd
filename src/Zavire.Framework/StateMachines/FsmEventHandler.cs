namespace Zavire.Framework.StateMachines;

/// <summary>A handler of a state's event; chained handlers run in the order they were subscribed.</summary>
public delegate void FsmEventHandler<T>(IFsm<T> fsm, object? sender, object? userData) where T : class;
