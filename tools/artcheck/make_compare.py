"""Compare game: the round sign buttons and their three signs, the balloons the friends carry, the answer
place between the two numbers, and the seesaw that stands for the game on the menu."""
import math
from svgkit import *

SIGN_COLOURS = {"less": "#3d9bff", "greater": "#ff8a3d", "equal": "#9b6bff"}


def button():
    """A white round button (tinted green or red when it blinks) with a soft shade and a glint."""
    S, r = 250, 110
    c = S / 2
    b = circle(c, c + 10, r, fill="#c9c2dc")                                  # depth below
    b += circle(c, c, r, fill="#ffffff", stroke=INK, stroke_width=OUT_W)
    b += path(f"M{c - 92},{c + 40} Q{c},{c + 118} {c + 92},{c + 40} Q{c},{c + 92} {c - 92},{c + 40} Z",
              fill="#000000", opacity=0.1)
    b += path(f"M{c - 70},{c - 40} Q{c - 62},{c - 76} {c - 26},{c - 86}", opacity=0.8, **stroke_style("#e8f4ff", 14))
    return svg(S, S + 12, b, pivot=(c, c))


def glyph(kind):
    """The sign in thick rounded strokes: its colour over a dark outline."""
    S = 150
    if kind == "less":
        d = "M104,30 L44,75 L104,120"
    elif kind == "greater":
        d = "M46,30 L106,75 L46,120"
    else:
        d = "M38,54 L112,54 M38,98 L112,98"
    b = path(d, **stroke_style(INK, 42))
    b += path(d, **stroke_style(SIGN_COLOURS[kind], 26))
    hi = {"less": "M96,40 L64,64", "greater": "M54,40 L86,64", "equal": "M48,50 L80,50"}[kind]
    b += path(hi, opacity=0.5, **stroke_style("#ffffff", 7))
    return svg(S, S, b, pivot=(S / 2, S / 2))


def balloon(fill, dark):
    """A balloon on a string; the pivot is the string's end, where the friend's hand holds it."""
    W, H = 240, 430
    cx, cy, rx, ry = 120, 118, 100, 110
    b = path(f"M{cx},{cy + ry + 14} Q{cx + 26},{cy + ry + 90} {cx - 4},{cy + ry + 150} Q{cx - 30},{cy + ry + 200} {cx + 8},{H - 6}",
             **stroke_style(INK, 6))
    b += path(f"M{cx - 14},{cy + ry + 20} L{cx},{cy + ry - 4} L{cx + 14},{cy + ry + 20} Z", fill=dark, stroke=INK,
              stroke_width=6, stroke_linejoin="round")
    b += ellipse(cx, cy, rx, ry, fill=fill, stroke=INK, stroke_width=OUT_W)
    b += path(f"M{cx - 78},{cy + 50} Q{cx},{cy + 130} {cx + 78},{cy + 50} Q{cx + 20},{cy + 94} {cx - 78},{cy + 50} Z",
              fill="#000000", opacity=0.14)
    b += ellipse(cx - 46, cy - 58, 20, 32, fill="#ffffff", opacity=0.45, transform=f"rotate(-30 {cx - 46} {cy - 58})")
    b += circle(cx - 18, cy - 86, 7, fill="#ffffff", opacity=0.45)
    return svg(W, H, b, pivot=(cx + 8, H - 6))


def slot():
    """The place between the numbers where the right sign lands: a pale disc with a dashed rim."""
    S, r = 270, 118
    c = S / 2
    b = circle(c, c, r, fill="#ffffff", opacity=0.4)
    b += circle(c, c, r, fill="none", stroke="#ffffff", stroke_width=10, stroke_dasharray="30 22", stroke_linecap="round")
    return svg(S, S, b, pivot=(c, c))


def block(x, y, s, fill, dark):
    b = rect(x, y + 6, s, s, s * 0.26, fill=dark)
    b += rect(x, y, s, s, s * 0.26, fill=fill, stroke=INK, stroke_width=OUT_W)
    b += path(f"M{x + 14},{y + s * 0.36} Q{x + 14},{y + 14} {x + s * 0.36},{y + 13}", opacity=0.7, **stroke_style("#ffffff", 7))
    return b


def menu_place():
    """A seesaw in the meadow: one block up on the left, three down on the right, the "<" badge at its pivot."""
    W, H = 600, 380
    piv_x, ground = 300, 340
    b = ellipse(piv_x, ground, 250, 22, fill="#000000", opacity=0.17)
    # The stand: a rounded triangle.
    b += path(f"M{piv_x - 80},{ground} Q{piv_x - 86},{ground - 6} {piv_x - 76},{ground - 22} L{piv_x - 16},{ground - 150} "
              f"Q{piv_x},{ground - 172} {piv_x + 16},{ground - 150} L{piv_x + 76},{ground - 22} Q{piv_x + 86},{ground - 6} {piv_x + 80},{ground} Z",
              fill="#9b6bff", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path(f"M{piv_x + 20},{ground - 130} L{piv_x + 66},{ground - 30} L{piv_x + 30},{ground - 30} Z", fill="#000000", opacity=0.14)
    # The plank, down to the right.
    tilt = 11
    plank = rect(piv_x - 270, ground - 186, 540, 40, 20, fill="#ffc83d", stroke=INK, stroke_width=OUT_W)
    plank += rect(piv_x - 262, ground - 166, 524, 16, 8, fill="#000000", opacity=0.12)
    plank += path(f"M{piv_x - 250},{ground - 176} L{piv_x - 120},{ground - 176}", opacity=0.6, **stroke_style("#ffffff", 7))
    plank += block(piv_x - 250, ground - 258, 72, "#3d9bff", "#1f74d6")
    plank += block(piv_x + 120, ground - 258, 72, "#ff8a3d", "#d9661f")
    plank += block(piv_x + 196, ground - 258, 72, "#3ddc97", "#1fb073")
    plank += block(piv_x + 158, ground - 336, 72, "#ff6fa5", "#e04a82")
    b += g(plank, transform=f"rotate({tilt} {piv_x} {ground - 166})")
    # The badge at the pivot.
    bx, by = piv_x, ground - 170
    b += circle(bx, by + 5, 46, fill="#c9c2dc")
    b += circle(bx, by, 46, fill="#ffffff", stroke=INK, stroke_width=OUT_W)
    d = f"M{bx + 16},{by - 22} L{bx - 16},{by} L{bx + 16},{by + 22}"
    b += path(d, **stroke_style(INK, 24))
    b += path(d, **stroke_style("#3d9bff", 13))
    return svg(W, H, b, pivot=(piv_x, ground))


def build():
    write("minigames/compare/sign_button.svg", button())
    for kind in SIGN_COLOURS:
        write(f"minigames/compare/sign_{kind}.svg", glyph(kind))
    write("minigames/compare/balloon_left.svg", balloon("#ff6fa5", "#e04a82"))
    write("minigames/compare/balloon_right.svg", balloon("#3d9bff", "#1f74d6"))
    write("minigames/compare/answer_slot.svg", slot())
    write("menu/compare.svg", menu_place())


if __name__ == "__main__":
    build()
