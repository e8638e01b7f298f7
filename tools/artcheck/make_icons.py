"""Builder icons: a round badge per part (characters/icons/<part>.svg) and a picker picture per drawing
(characters/icons/<part>_<spriteId>.svg). Picker pictures of tinted parts stay light grey: the builder tints
them with the part's colour, as it tints the character."""
import os
from svgkit import *
from preview import load_part

BADGE = {"body": "#3d9bff", "hair": "#9b6bff", "mouth": "#ffc83d", "eyes": "#3ddc97", "hand": "#ff8a3d", "foot": "#ff5a5f"}
SAMPLE = {"body": "b", "hair": "a", "mouth": "d", "eyes": "b", "hand": "a", "foot": "d"}


def fit(names, box, gap=6, max_scale=None):
    """Place the part drawings side by side, scaled to fit box (x, y, w, h); returns SVG content."""
    parts = [load_part(f"characters/parts/{n}") for n in names]
    tw = sum(p[2][2] for p in parts) + gap * (len(parts) - 1)
    th = max(p[2][3] for p in parts)
    s = min(box[2] / tw, box[3] / th)
    if max_scale:
        s = min(s, max_scale)
    x = box[0] + (box[2] - tw * s) / 2
    out = ""
    for inner, _, (x0, y0, w, h) in parts:
        y = box[1] + (box[3] - h * s) / 2
        out += g(inner, transform=f"translate({x:.2f} {y:.2f}) scale({s:.4f}) translate({-x0} {-y0})")
        x += (w + gap) * s
    return out


def names_for(part, sid):
    if part in ("hand", "foot"):
        return [f"{part}_{sid}_l", f"{part}_{sid}_r"]
    return [f"{part}_{sid}"]


def badge(part):
    c = BADGE[part]
    b = circle(64, 64, 58, fill=c, stroke=INK, stroke_width=OUT_W)
    b += path("M12,70 Q18,116 64,118 Q110,116 116,70 Q104,108 64,110 Q24,108 12,70 Z", fill="#000000", opacity=0.16)
    b += path("M26,44 Q36,18 64,14", opacity=0.55, **stroke_style("#ffffff", 8))
    b += fit(names_for(part, SAMPLE[part]), (24, 24, 80, 80) if part not in ("hand", "foot") else (20, 36, 88, 56))
    return svg(128, 128, b)


def part_scale(part, box):
    """One scale for all drawings of a part, so the picker shows their sizes truthfully."""
    fits = []
    for sid in "abcde":
        parts = [load_part(f"characters/parts/{n}") for n in names_for(part, sid)]
        tw = sum(p[2][2] for p in parts) + 6 * (len(parts) - 1)
        th = max(p[2][3] for p in parts)
        s = min(box[2] / tw, box[3] / th)
        fits.append(s)
    return sorted(fits)[len(fits) // 2]   # the median: small drawings do not blow up, big ones still fit


def picker(part, sid):
    # 96 x 96, about the builder's picker cap of 92.5; the drawing fills it with a small margin
    box = (4, 4, 88, 88)
    return svg(96, 96, fit(names_for(part, sid), box, max_scale=part_scale(part, box)))


def build():
    for part in BADGE:
        write(f"characters/icons/{part}.svg", badge(part))
        for sid in "abcde":
            write(f"characters/icons/{part}_{sid}.svg", picker(part, sid))


if __name__ == "__main__":
    build()
