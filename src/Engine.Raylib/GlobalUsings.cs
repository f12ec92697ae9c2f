// The project's namespace ends in "Raylib", which hides raylib's own class of that name.
global using Rl = Raylib_cs.Raylib;
