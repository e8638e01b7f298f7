"""Colour ranges and sprite lists of the character builder (characters/colors.json).

A tint is bottom + t * (top - bottom) per channel, alpha included; t = 0.5 for a fresh choice.
The tinted drawings are light grey (#ebebeb) so the shown colour at t is about 92% of the tint.
"""
import json
from svgkit import write

R = {
    "blue": ("#2b80f0", "#86c6ff"),
    "dark_blue": ("#2340a8", "#4a78e0"),
    "pink": ("#ff5c93", "#ffb0cc"),
    "green": ("#37b24d", "#95e878"),
    "mint": ("#1fc48a", "#86f0c6"),
    "yellow": ("#ffc21a", "#fff080"),
    "orange": ("#ff7418", "#ffb066"),
    "red": ("#e53945", "#ff8a86"),
    "purple": ("#8450f0", "#c7a6ff"),
    "skin_light": ("#f2c8a4", "#ffe8d4"),
    "skin_tan": ("#d69a68", "#f2c498"),
    "skin_brown": ("#99603a", "#c48658"),
    "skin_dark": ("#5c3823", "#85553a"),
    "black": ("#2c2834", "#4e4760"),
    "brown": ("#5e3a22", "#946039"),
    "blonde": ("#f0c040", "#ffe8a0"),
    "ginger": ("#d55a24", "#f3904e"),
    "white": ("#d6d8e4", "#ffffff"),
}

SKINS = ["skin_light", "skin_tan", "skin_brown", "skin_dark"]
BRIGHT = ["pink", "green", "yellow", "orange", "purple"]
PARTS = [
    ("body", ["blue", "dark_blue"] + BRIGHT + ["mint", "red"] + SKINS),
    ("hair", ["dark_blue", "blue", "black", "brown", "blonde", "ginger", "white"] + BRIGHT + SKINS),
    ("mouth", []),
    ("eyes", []),
    ("hand", ["blue", "dark_blue"] + BRIGHT + ["mint", "red", "white"] + SKINS),
    ("foot", ["dark_blue", "blue"] + BRIGHT + ["mint", "red", "black", "brown", "white"] + SKINS),
]
SPRITES = ["a", "b", "c", "d", "e"]


def rgba(h):
    return h.upper() + "FF"


def build():
    parts = []
    for pid, cols in PARTS:
        parts.append({"id": pid, "path": SPRITES,
                      "colors": [{"id": c, "bottom": rgba(R[c][0]), "top": rgba(R[c][1])} for c in cols]})
    cfg = {"partResourcePath": "characters/parts", "partIconPath": "characters/icons", "parts": parts}
    write("characters/colors.json", json.dumps(cfg, indent=1) + "\n")


if __name__ == "__main__":
    build()
