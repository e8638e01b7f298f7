#!/usr/bin/env python3
"""Makes the program that starts the game from the folder above it, so a player who opens the package sees
Numbo.exe and one folder instead of two hundred files:

    python3 packaging/windows/launcher.py game/Numbo.exe Numbo.exe game

The .NET program file (the app host) carries the path of the game's DLL relative to itself, written by the build as
the bare name "Numbo.dll" into a space kept for it; a path with a folder in it makes the host look for the game and
its runtime in that folder. The copy gets that path; the original stays the same program in the game's folder.
"""
import sys

SLOT = 1024  # the bytes the host keeps for the path, ending in a null


def main(source, target, folder):
    data = bytearray(open(source, "rb").read())
    name = b"Numbo.dll"
    at = [i for i in range(len(data)) if data.startswith(name + b"\0", i) and not any(data[i + len(name):i + SLOT // 2])]
    if len(at) != 1:
        sys.exit(f"{source}: the path of the game's DLL is not where a .NET program keeps it")
    path = (folder + "\\").encode() + name
    data[at[0]:at[0] + len(path) + 1] = path + b"\0"
    open(target, "wb").write(data)


if __name__ == "__main__":
    if len(sys.argv) != 4:
        sys.exit(__doc__)
    main(*sys.argv[1:])
