namespace Yume.Game.Actors;

// The characters of these scenes do nothing beyond what every character does; each scene names its own
// class so that its scene file says where the character belongs.

public sealed class Charactor02 : Charactor;

public sealed class Charactor03 : Charactor;

public sealed class Charactor04 : Charactor;

public sealed class Charactor05 : Charactor;

public sealed class Charactor06 : Charactor;

public sealed class Charactor07 : Charactor;

public sealed class Charactor08 : Charactor;

public sealed class Charactor_End01 : Charactor;

public sealed class Charactor_End02 : Charactor;

public sealed class Charactor_End03 : Charactor;

public sealed class Charactor_Endroll : Charactor;
