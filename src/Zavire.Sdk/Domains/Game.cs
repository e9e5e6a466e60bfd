namespace Zavire.Sdk.Domains;

/// <summary>One game of the isolation table and its domains by business key.</summary>
public sealed class Game
{
    public string? game_key;
    public List<Domains>? domains;

    public sealed class Domains
    {
        public string? biz;
        public string? domain;
        public int port;
        public string? protocol;
    }
}
