namespace Zavire.Fuzz;

/// <summary>
/// One parser of outside data under fuzzing. <see cref="Run"/> feeds it one input through the real code path and
/// returns normally for anything the parser is documented to accept or refuse; every other exception, and a hang,
/// is a fault. Its committed inputs live in corpus/<see cref="Name"/> and regressions/<see cref="Name"/>.
/// </summary>
/// <param name="Name">Folder and command-line name: lower case, digits and '-'.</param>
/// <param name="Parser">What is fuzzed, for the list and the reports.</param>
/// <param name="Run">Runs one input.</param>
public sealed record FuzzTarget(string Name, string Parser, Action<byte[]> Run);
