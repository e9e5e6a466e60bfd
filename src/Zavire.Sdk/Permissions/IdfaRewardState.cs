namespace Zavire.Sdk.Permissions;

/// <summary>Where the player stands with the reward for allowing tracking.</summary>
public enum IdfaRewardState
{
    /// <summary>Tracking denied.</summary>
    NoIDFA = 0,

    /// <summary>Not allowed yet.</summary>
    NoOpenIDFA = 1,

    /// <summary>Allowed, reward not taken.</summary>
    NoReceiveAward = 2,

    /// <summary>Reward taken.</summary>
    ReceiveAward = 3,
}
