"""The ordinal game's drawings: its place on the menu (three friends standing in a row beside a flag that
marks where counting starts), the dark question board and the white name tag the child taps.
Run on its own: python3 make_ordinal.py"""
from svgkit import *
import make_logo as L

SUN, TANG, CHERRY, GRAPE, OCEAN, MINT = "#ffc83d", "#ff8a3d", "#ff5a5f", "#9b6bff", "#3d9bff", "#3ddc97"
EARTH, CREAM = "#c98b52", "#fff4d6"
BOARD, BOARD_DROP = "#3b3160", "#1a142a"


def hi(d, w=9, o=0.55):
    return path(d, opacity=o, **stroke_style("#ffffff", w))


def shade(d, o=0.14):
    return path(d, fill="#000000", opacity=o)


def friend(cx, ground, w, h, color, wave=False):
    """A round little friend standing on the ground line: body, eyes, smile, mitten hands, round feet."""
    top = ground - h
    b = ellipse(cx, ground + 2, w * 0.56, 10, fill="#000000", opacity=0.17)
    for dx in (-w * 0.2, w * 0.2):
        b += ellipse(cx + dx, ground - 8, w * 0.17, 13, fill=color, stroke=INK, stroke_width=OUT_W)
    body = (f"M{cx - w / 2},{ground - h * 0.42} Q{cx - w / 2},{top} {cx},{top} Q{cx + w / 2},{top} {cx + w / 2},{ground - h * 0.42} "
            f"Q{cx + w / 2},{ground - 14} {cx},{ground - 14} Q{cx - w / 2},{ground - 14} {cx - w / 2},{ground - h * 0.42} Z")
    b += path(body, fill=color, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += shade(f"M{cx - w * 0.44},{ground - h * 0.3} Q{cx},{ground - h * 0.12} {cx + w * 0.44},{ground - h * 0.3} "
               f"Q{cx + w * 0.4},{ground - 20} {cx},{ground - 20} Q{cx - w * 0.4},{ground - 20} {cx - w * 0.44},{ground - h * 0.3} Z")
    b += hi(f"M{cx - w * 0.36},{top + h * 0.36} Q{cx - w * 0.3},{top + h * 0.12} {cx - w * 0.08},{top + h * 0.08}", 9, 0.5)
    ey = top + h * 0.38
    for dx in (-w * 0.16, w * 0.16):
        b += circle(cx + dx, ey, w * 0.13, fill="#ffffff", stroke=INK, stroke_width=6)
        b += circle(cx + dx + 2, ey + 2, w * 0.07, fill=INK)
        b += circle(cx + dx + 5, ey - 3, w * 0.025, fill="#ffffff")
    b += path(f"M{cx - w * 0.12},{top + h * 0.6} Q{cx},{top + h * 0.72} {cx + w * 0.12},{top + h * 0.6}", **stroke_style(INK, 7))
    hy = ground - h * 0.42
    left = (cx - w * 0.56, hy - (h * 0.34 if wave else 0))
    b += circle(left[0], left[1], w * 0.13, fill=color, stroke=INK, stroke_width=OUT_W)
    b += circle(cx + w * 0.56, hy, w * 0.13, fill=color, stroke=INK, stroke_width=OUT_W)
    return b


def flag(x, ground, h):
    """A pennant on a pole with the numeral 1: counting starts here."""
    b = ellipse(x, ground + 2, 26, 7, fill="#000000", opacity=0.17)
    pole = f"M{x},{ground} L{x},{ground - h}"
    b += path(pole, **stroke_style(INK, 14 + 2 * OUT_W)) + path(pole, **stroke_style(CREAM, 14))
    b += circle(x, ground - h - 4, 12, fill=SUN, stroke=INK, stroke_width=OUT_W)
    top = ground - h + 10
    pennant = f"M{x + 6},{top} L{x + 120},{top + 40} L{x + 6},{top + 82} Z"
    from make_ui import rounded_poly
    p = rounded_poly([(x + 6, top), (x + 126, top + 42), (x + 6, top + 86)], 14)
    b += path(p, fill=CHERRY, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += shade(f"M{x + 10},{top + 52} L{x + 100},{top + 46} L{x + 10},{top + 80} Z", 0.12)
    b += path(L.ONE, transform=f"translate({x + 44} {top + 42}) scale(0.95)", **stroke_style(INK, 20))
    b += path(L.ONE, transform=f"translate({x + 44} {top + 42}) scale(0.95)", **stroke_style("#ffffff", 10))
    return b


def place():
    ground = 360
    b = ellipse(330, ground + 4, 300, 26, fill="#000000", opacity=0.12)
    b += flag(70, ground, 250)
    b += friend(210, ground, 130, 170, OCEAN)
    b += friend(370, ground, 130, 184, SUN, wave=True)
    b += friend(530, ground, 130, 164, MINT)
    return trimmed(b, 680, 400, pivot=(330, ground), box=(14, 82, 636, 296))[0]


def name_tag():
    """A white pill: tinted green or red when a name is right or wrong, so it is drawn in white and greys."""
    w, h, r = 560, 180, 90
    b = rect(6, 14, w, h, r, fill="#9a93ad")
    b += rect(6, 6, w, h, r, fill="#ffffff", stroke=TINT_INK, stroke_width=OUT_W)
    b += path(f"M{6 + 30},{6 + h * 0.62} L{6 + w - 30},{6 + h * 0.62} Q{6 + w - 40},{6 + h - 10} {6 + w - r},{6 + h - 10} "
              f"L{6 + r},{6 + h - 10} Q{6 + 40},{6 + h - 10} {6 + 30},{6 + h * 0.62} Z", fill="#e6e2ef")
    b += hi(f"M{6 + 46},{6 + 52} Q{6 + 60},{6 + 26} {6 + 110},{6 + 24} L{6 + 220},{6 + 24}", 12, 0.9)
    return svg(w + 12, h + 22, b)


def board():
    """The dark sign the question is written on, like the number labels on the boxes."""
    w, h, r = 1900, 250, 80
    b = rect(6, 16, w, h, r, fill=BOARD_DROP)
    b += rect(6, 6, w, h, r, fill=BOARD, stroke=INK, stroke_width=OUT_W)
    b += hi(f"M{6 + 40},{6 + 84} Q{6 + 44},{6 + 34} {6 + 96},{6 + 30} L{6 + 160},{6 + 30}", 11, 0.3)
    return svg(w + 12, h + 24, b)


def build():
    write("menu/ordinal.svg", place())
    write("minigames/ordinal/name_tag.svg", name_tag())
    write("minigames/ordinal/board.svg", board())


if __name__ == "__main__":
    build()
