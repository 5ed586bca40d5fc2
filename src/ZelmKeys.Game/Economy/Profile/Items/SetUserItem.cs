namespace ZelmKeys.Economy;

/// <summary>Profile items that are shown together.</summary>
public abstract class SetUserItem;
