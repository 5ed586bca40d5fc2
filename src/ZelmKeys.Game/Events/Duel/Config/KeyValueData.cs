namespace ZelmKeys.Events;

/// <summary>A pair, as the duel's data files write it.</summary>
public readonly record struct KeyValueData<TKey, TValue>(TKey Key, TValue Value);
