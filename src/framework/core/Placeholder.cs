/*
 * Declares an empty static class that has no state or behaviour.
 */
namespace Foundation;

public static class Placeholder;
