"""The Numbo logo: chunky rounded letters drawn as thick round strokes, with a smiling blob for the "o"."""
from svgkit import *

W = 44          # letter body width
O = 9           # outline on each side
DEPTH = 10      # the dark "3D" edge under each letter

CHERRY, TANGERINE, SUN, MINT, OCEAN, GRAPE = "#ff5a5f", "#ff8a3d", "#ffc83d", "#3ddc97", "#3d9bff", "#9b6bff"


def letter(skel, color, hi, rot, cx, cy, extra=""):
    """skel: list of path data strings (centre lines); hi: highlight path data."""
    out = ""
    for d in skel:
        out += path(d, transform=f"translate(0 {DEPTH})", **stroke_style(INK, W + 2 * O))
    for d in skel:
        out += path(d, **stroke_style(INK, W + 2 * O))
    for d in skel:
        out += path(d, **stroke_style(color, W))
    # soft shade on the lower side of the body
    for d in skel:
        out += path(d, transform="translate(0 9)", opacity=0.16, **stroke_style("#000000", W - 18))
    for d in skel:
        out += path(d, **stroke_style(color, W - 18))
    out += path(hi, opacity=0.55, **stroke_style("#ffffff", 9))
    out += extra
    return g(out, transform=f"rotate({rot} {cx} {cy})")


def block(cx, cy, s, color, numeral, rot):
    h = s / 2
    body = rect(cx - h, cy - h + 7, s, s, s * 0.28, fill=INK)
    body += rect(cx - h, cy - h, s, s, s * 0.28, fill=color, stroke=INK, stroke_width=7)
    body += rect(cx - h + 6, cy + h * 0.35, s - 12, h * 0.5, h * 0.25, fill="#000000", opacity=0.14)
    body += path(f"M{cx - h + 12},{cy - h + 16} Q{cx - h + 14},{cy - h + 10} {cx - h + 22},{cy - h + 10}",
                 opacity=0.6, **stroke_style("#ffffff", 6))
    body += path(numeral, transform=f"translate({cx} {cy}) scale({s / 70})", **stroke_style(INK, 20))
    body += path(numeral, transform=f"translate({cx} {cy}) scale({s / 70})", **stroke_style("#ffffff", 10))
    return g(body, transform=f"rotate({rot} {cx} {cy})")


ONE = "M-9,-14 L3,-22 L3,22"
TWO = "M-12,-10 Q-11,-23 1,-23 Q13,-23 13,-11 Q13,-2 1,8 L-12,21 L14,21"
THREE = "M-12,-17 Q-2,-26 9,-19 Q15,-10 2,-2 Q16,1 13,13 Q6,26 -13,18"


def face_o(cx, cy, r):
    body = circle(cx, cy + DEPTH, r + O, fill=INK)
    body += circle(cx, cy, r, fill=OCEAN, stroke=INK, stroke_width=2 * O)
    body += path(f"M{cx - r * 0.86},{cy + r * 0.2} Q{cx},{cy + r * 1.25} {cx + r * 0.86},{cy + r * 0.2} "
                 f"Q{cx + r * 0.5},{cy + r * 0.9} {cx},{cy + r * 0.92} Q{cx - r * 0.5},{cy + r * 0.9} {cx - r * 0.86},{cy + r * 0.2} Z",
                 fill="#000000", opacity=0.15)
    body += path(f"M{cx - r * 0.62},{cy - r * 0.5} Q{cx - r * 0.35},{cy - r * 0.78} {cx - r * 0.02},{cy - r * 0.78}",
                 opacity=0.55, **stroke_style("#ffffff", 9))
    # eyes
    for ex in (cx - r * 0.33, cx + r * 0.33):
        ey = cy - r * 0.12
        body += ellipse(ex, ey, r * 0.24, r * 0.29, fill="#ffffff", stroke=INK, stroke_width=5)
        body += ellipse(ex + r * 0.05, ey + r * 0.05, r * 0.14, r * 0.17, fill=INK)
        body += circle(ex + r * 0.1, ey - r * 0.03, r * 0.055, fill="#ffffff")
    # cheeks
    for ex in (cx - r * 0.62, cx + r * 0.62):
        body += ellipse(ex, cy + r * 0.25, r * 0.12, r * 0.07, fill=CHERRY, opacity=0.55)
    # smile with tongue
    my = cy + r * 0.3
    body += path(f"M{cx - r * 0.27},{my} Q{cx},{my + r * 0.46} {cx + r * 0.27},{my} Z", fill=INK,
                 stroke=INK, stroke_width=5, stroke_linejoin="round")
    body += path(f"M{cx - r * 0.12},{my + r * 0.24} Q{cx},{my + r * 0.12} {cx + r * 0.12},{my + r * 0.24} "
                 f"Q{cx},{my + r * 0.34} {cx - r * 0.12},{my + r * 0.24} Z", fill="#ff8fa3")
    return body


def star(cx, cy, r, color, rot=0):
    import math
    pts = []
    for i in range(10):
        a = math.radians(-90 + i * 36)
        rr = r if i % 2 == 0 else r * 0.5
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    d = "M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in pts) + " Z"
    return g(path(d, fill=color, stroke=INK, stroke_width=7, stroke_linejoin="round"),
             transform=f"rotate({rot} {cx} {cy})")


def build():
    b = ""
    # letters sit on the baseline y 228
    b += letter(["M62,226 L62,82 L146,226 L146,82"], CHERRY, "M62,100 L62,130", -5, 104, 154)
    b += letter(["M208,134 L208,186 Q208,226 244,226 Q282,226 282,186 M282,134 L282,226"], TANGERINE,
                "M208,144 L208,166", 4, 245, 180)
    b += letter(["M340,226 L340,136 M340,170 Q340,134 372,134 Q404,134 404,170 L404,226 "
                 "M404,170 Q404,134 436,134 Q468,134 468,170 L468,226"], SUN, "M352,150 Q360,146 368,146", -3, 404, 180)
    b += letter(["M528,62 L528,226", "M528,184 Q528,138 568,138 Q610,138 610,184 Q610,228 568,228 Q528,228 528,184 Z"],
                MINT, "M528,80 L528,104", 5, 568, 150)
    b += g(face_o(700, 170, 64), transform="rotate(-4 700 170)")
    # number blocks bouncing over the letters
    b += block(226, 62, 66, GRAPE, ONE, -8)
    b += block(306, 46, 66, OCEAN, TWO, 6)
    b += block(386, 68, 66, TANGERINE, THREE, -5)
    b += star(470, 52, 26, SUN, 12)
    b += star(770, 62, 17, CHERRY, -10)
    b += star(635, 46, 13, SUN, 20)
    return trimmed(b, 800, 300)[0]


if __name__ == "__main__":
    print(write("ui/logo.svg", build()))
