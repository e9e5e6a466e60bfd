namespace Zavire.Sdk.ABTest;

/// <summary>Test channels A to Z; None means no test.</summary>
public enum ChannelID
{
    None = -1,
    A = 0, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
