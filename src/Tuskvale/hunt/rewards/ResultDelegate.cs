namespace Tuskvale;

/// <summary>Asks for something that may not start (a rewarded ad): true when it could; <paramref name="onComplete"/> runs when it is done.</summary>
public delegate bool ResultDelegate(Action? onComplete);
