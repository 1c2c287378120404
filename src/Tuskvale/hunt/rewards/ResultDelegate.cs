namespace Tuskvale;

/// <summary>Asks for something that may not start (a rewarded ad): true when it could; <paramref name="onComplete"/> hears whether it was watched to its end.</summary>
public delegate bool ResultDelegate(Action<bool>? onComplete);
