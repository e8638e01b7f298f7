"""Counting game: the groups' mats (one per grid side, tinted per group) and their cells, the operation signs,
the count badge a tapped character turns into, the answer card with its dots and their empty slots, and the
abacus that is the game's place on the menu. Boxes are given, not measured, so no renderer is needed."""
from svgkit import *

SUN, TANG, CHERRY, GRAPE, OCEAN, MINT = "#ffc83d", "#ff8a3d", "#ff5a5f", "#9b6bff", "#3d9bff", "#3ddc97"
CREAM, EARTH = "#fff4d6", "#c98b52"
LIGHT, LIGHT_DARK = "#ebebeb", "#c4c4c4"   # tinted drawings are light grey: the tint gives the colour
PITCH = 250                                  # one cell of a group, 2.5 world units


def hi(d, w=9, o=0.55):
    return path(d, opacity=o, **stroke_style("#ffffff", w))


def mat(side):
    """A soft cushion for a square of side x side cells, with a rim of 0.3 units around them."""
    s = side * PITCH + 60
    b = rect(4, 14, s, s, 70, fill=LIGHT_DARK)
    b += rect(4, 4, s, s, 70, fill=LIGHT, stroke=TINT_INK, stroke_width=OUT_W)
    b += rect(14, s - 60, s - 20, 56, 28, fill="#000000", opacity=0.1)
    b += hi(f"M34,{90} Q36,30 96,28 L{min(s * 0.5, 300):.0f},28", 10, 0.7)
    return svg(s + 8, s + 18, b, pivot=((s + 8) / 2, (s + 8) / 2))


def cell():
    """Where one character stands: a pale square set into the mat."""
    b = rect(4, 4, 222, 222, 54, fill="#ffffff", opacity=0.55)
    b += rect(4, 4, 222, 222, 54, fill="none", stroke="#000000", stroke_width=4, opacity=0.08)
    return svg(230, 230, b)


def sign(kind):
    """A round sunflower badge with the operation in white letters outlined in ink."""
    c, r = 104, 94
    b = circle(c, c + 8, r, fill="#d9a21f")
    b += circle(c, c, r, fill=SUN, stroke=INK, stroke_width=OUT_W)
    b += path(f"M{c - r * 0.86},{c + r * 0.3} Q{c - r * 0.6},{c + r * 0.92} {c},{c + r * 0.92} Q{c + r * 0.6},{c + r * 0.92} {c + r * 0.86},{c + r * 0.3} "
              f"Q{c + r * 0.5},{c + r * 0.78} {c},{c + r * 0.78} Q{c - r * 0.5},{c + r * 0.78} {c - r * 0.86},{c + r * 0.3} Z", fill="#000000", opacity=0.14)
    b += hi(f"M{c - 62},{c - 40} Q{c - 44},{c - 74} {c - 6},{c - 80}", 10, 0.6)
    a = 50
    strokes = {
        "add": f"M{c - a},{c} L{c + a},{c} M{c},{c - a} L{c},{c + a}",
        "sub": f"M{c - a},{c} L{c + a},{c}",
        "mul": f"M{c - 36},{c - 36} L{c + 36},{c + 36} M{c + 36},{c - 36} L{c - 36},{c + 36}",
        "div": f"M{c - a},{c} L{c + a},{c}",
    }[kind]
    b += path(strokes, **stroke_style(INK, 44)) + path(strokes, **stroke_style("#ffffff", 24))
    if kind == "div":
        for y in (c - 40, c + 40):
            b += circle(c, y, 17, fill="#ffffff", stroke=INK, stroke_width=OUT_W)
    return svg(208, 216, b, pivot=(104, 104))


def count_badge():
    """The round badge a counted character turns into; its number is written on it by the game."""
    c, r = 124, 114
    b = circle(c, c + 9, r, fill="#d9661f")
    b += circle(c, c, r, fill=TANG, stroke=INK, stroke_width=OUT_W)
    b += path(f"M{c - r * 0.86},{c + r * 0.3} Q{c - r * 0.6},{c + r * 0.92} {c},{c + r * 0.92} Q{c + r * 0.6},{c + r * 0.92} {c + r * 0.86},{c + r * 0.3} "
              f"Q{c + r * 0.5},{c + r * 0.78} {c},{c + r * 0.78} Q{c - r * 0.5},{c + r * 0.78} {c - r * 0.86},{c + r * 0.3} Z", fill="#000000", opacity=0.14)
    b += hi(f"M{c - 76},{c - 50} Q{c - 54},{c - 90} {c - 8},{c - 98}", 12, 0.6)
    # little sparkles round the badge say "counted!"
    for (x, y, s) in ((c + 98, c - 92, 18), (c - 104, c + 80, 13)):
        star = f"M{x},{y - s} Q{x + s * 0.2},{y - s * 0.2} {x + s},{y} Q{x + s * 0.2},{y + s * 0.2} {x},{y + s} Q{x - s * 0.2},{y + s * 0.2} {x - s},{y} Q{x - s * 0.2},{y - s * 0.2} {x},{y - s} Z"
        b += path(star, fill="#fff49c", stroke=INK, stroke_width=5, stroke_linejoin="round")
    return svg(268, 268, g(b, transform="translate(10 6)"), pivot=(134, 130))


def card():
    """A cream answer card, wide enough for two rows of four dots."""
    w, h = 500, 330
    b = rect(8, 20, w, h, 60, fill="#e0c98f")
    b += rect(8, 8, w, h, 60, fill=CREAM, stroke=INK, stroke_width=OUT_W)
    b += rect(18, h - 52, w - 20, 48, 24, fill="#000000", opacity=0.08)
    b += hi("M40,86 Q40,30 100,28 L240,28", 12, 0.8)
    return svg(w + 16, h + 28, b, pivot=((w + 16) / 2, (h + 16) / 2))


def dot():
    """One dot of a card, tinted by the game."""
    b = circle(50, 54, 42, fill=LIGHT_DARK)
    b += circle(50, 50, 42, fill=LIGHT, stroke=TINT_INK, stroke_width=OUT_W)
    b += path("M18,62 Q26,86 50,88 Q74,86 82,62 Q72,78 50,78 Q28,78 18,62 Z", fill="#000000", opacity=0.15)
    b += hi("M28,40 Q32,24 48,22", 9, 0.75)
    return svg(100, 100, b, pivot=(50, 50))


def dot_slot():
    """An empty place for a dot, pressed softly into the card."""
    b = circle(50, 50, 40, fill=INK, opacity=0.08)
    b += circle(50, 52, 36, fill="none", stroke="#ffffff", stroke_width=5, opacity=0.6)
    return svg(100, 100, b, pivot=(50, 50))


K = 0.8   # the abacus is drawn at 600 wide and shown at 80 %


def abacus():
    """The menu's place for the counting game: a wooden abacus on two feet, beads in four colours. It is drawn
    large and shown at 80 %, with its lines widened to match, so it stands as tall as the train and keeps the
    menu's one outline width."""
    OW = OUT_W / K
    b = ellipse(300, 436, 270, 24, fill="#000000", opacity=0.17)
    # feet
    for x in (120, 480):
        b += path(f"M{x - 40},{436} Q{x - 40},{404} {x},{396} Q{x + 40},{404} {x + 40},{436} Z", fill="#a8693a", stroke=INK, stroke_width=OW, stroke_linejoin="round")
    # frame: two posts and two beams
    for x in (86, 514):
        b += rect(x - 26, 40, 52, 380, 24, fill="#b8763f", stroke=INK, stroke_width=OW)
        b += hi(f"M{x - 10},{70} L{x - 10},{160}", 8, 0.5)
    for y in (40, 362):
        b += rect(40, y, 520, 58, 28, fill=EARTH, stroke=INK, stroke_width=OW)
        b += hi(f"M66,{y + 16} L200,{y + 16}", 8, 0.55)
        b += rect(48, y + 38, 504, 14, 7, fill="#000000", opacity=0.12)
    # rods with beads: five on each, a few slid to the left as if someone counted
    colours = [CHERRY, SUN, MINT, OCEAN]
    for i, col in enumerate(colours):
        y = 140 + i * 62
        b += path(f"M112,{y} L488,{y}", **stroke_style(INK, 12 / K))
        b += path(f"M112,{y} L488,{y}", **stroke_style("#f5e1b8", 5 / K))
        counted = [2, 4, 1, 3][i]
        xs = [142 + k * 50 for k in range(counted)] + [462 - k * 50 for k in range(5 - counted)]
        for x in xs:
            b += ellipse(x, y + 4, 26, 24, fill=INK)
            b += ellipse(x, y, 26, 24, fill=col, stroke=INK, stroke_width=OW)
            b += path(f"M{x - 13},{y - 6} Q{x - 10},{y - 15} {x - 1},{y - 16}", opacity=0.7, **stroke_style("#ffffff", 6))
    return svg(600 * K, 450 * K, g(b, transform=f"scale({K}) translate(0 -10)"), pivot=(300 * K, 426 * K))


def build():
    for side in range(1, 5):
        write(f"minigames/arithmetic/mat_{side}.svg", mat(side))
    write("minigames/arithmetic/cell.svg", cell())
    for kind in ("add", "sub", "mul", "div"):
        write(f"minigames/arithmetic/sign_{kind}.svg", sign(kind))
    write("minigames/arithmetic/count_badge.svg", count_badge())
    write("minigames/arithmetic/card.svg", card())
    write("minigames/arithmetic/dot.svg", dot())
    write("minigames/arithmetic/dot_slot.svg", dot_slot())
    write("menu/abacus.svg", abacus())


if __name__ == "__main__":
    build()
