namespace Yaftam.Server.Input;

/// <summary>Why a request was refused: a short reason the client gets with its 400, never echoing what it sent.</summary>
public sealed class Refusal(string reason) : Exception(reason);
