namespace VL2;

/// <summary>The base of a list's title rows.</summary>
public class UITitleItem : Component;
