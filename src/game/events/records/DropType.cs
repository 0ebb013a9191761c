namespace VL2;

/// <summary>What kind of thing was collected. The values are never combined.</summary>
public enum DropType { NONE = 0, DIAMOND = 2, CROWN = 4, DIAMONDFRAGMENT = 8, CROWNFRAGMENT = 16, TRIGGERFRAGMENT = 32 }
