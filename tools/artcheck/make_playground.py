"""The playground: a wide meadow with a picket fence, trees and bushes behind it, flowers in the grass; the tray
the characters wait on and its round button; the ice cream's cone; the faces a mouth makes while eating.
Fruits and creams are drawn with the garden (make_garden.py). Ground and fence tiles meet end to end; every drawing follows the rules in assets/README.md."""
import math, random
from svgkit import *
from shapes import blob, open_curve, ellipse_pts

GRASS, GRASS_DARK, GRASS_LIGHT = "#7ed957", "#4fb83a", "#a6ea7c"
EARTH = "#c98b52"
SUN, TANG, CHERRY, GRAPE, OCEAN, MINT = "#ffc83d", "#ff8a3d", "#ff5a5f", "#9b6bff", "#3d9bff", "#3ddc97"
CREAM, WOOD, WOOD_DARK = "#fff4d6", "#e0a462", "#b97a3f"
GRASS_INK = "#2f6b2a"


def hi(d, w=9, o=0.5):
    return path(d, opacity=o, **stroke_style("#ffffff", w))


def wave(W, base, amps, n=64):
    pts = []
    for i in range(n + 1):
        x = W * i / n
        y = base - sum(a * math.sin(2 * math.pi * k * x / W + ph) for k, a, ph in amps)
        pts.append((x, y))
    return pts


def ground():
    """16 x 10 units: the lawn from its wavy top edge down past the bottom of any screen. Tiles end to end."""
    W, H = 1600, 1000
    top = wave(W, 40, [(2, 10, 0.3), (5, 4, 1.1)])
    b = path(open_curve(top) + f" L{W},{H} L0,{H} Z", fill=GRASS)
    # a soft darker band lower down gives the lawn depth
    low = wave(W, 430, [(1, 26, 0.8), (3, 12, 0.2)])
    b += path(open_curve(low) + f" L{W},{H} L0,{H} Z", fill=GRASS_DARK, opacity=0.35)
    lower = wave(W, 760, [(2, 20, 1.7), (3, 8, 0.4)])
    b += path(open_curve(lower) + f" L{W},{H} L0,{H} Z", fill=GRASS_DARK, opacity=0.3)
    ext = [(x - W, y) for x, y in top[-5:-1]] + top + [(x + W, y) for x, y in top[1:5]]
    b += path(open_curve(ext), **stroke_style(GRASS_INK, OUT_W))
    b += path(open_curve([(x, y + 12) for x, y in ext]), opacity=0.45, **stroke_style(GRASS_LIGHT, 10))
    rnd = random.Random(11)
    # grass tufts and flowers, kept clear of the tile's edges so neighbours never cut one in half
    for _ in range(26):
        x, y = rnd.uniform(60, W - 60), rnd.uniform(120, H - 60)
        s = rnd.uniform(0.7, 1.2)
        b += path(f"M{x - 16 * s:.0f},{y:.0f} Q{x - 12 * s:.0f},{y - 22 * s:.0f} {x - 4 * s:.0f},{y - 30 * s:.0f} "
                  f"M{x:.0f},{y:.0f} Q{x + 2 * s:.0f},{y - 26 * s:.0f} {x + 8 * s:.0f},{y - 34 * s:.0f} "
                  f"M{x + 14 * s:.0f},{y:.0f} Q{x + 16 * s:.0f},{y - 18 * s:.0f} {x + 24 * s:.0f},{y - 22 * s:.0f}",
                  **stroke_style(GRASS_DARK, 7))
    for _ in range(18):
        x, y = rnd.uniform(60, W - 60), rnd.uniform(140, H - 70)
        col = rnd.choice([CREAM, SUN, CHERRY, GRAPE, "#ffffff", "#ff9fc4"])
        b += flower(x, y, col, rnd.uniform(0.8, 1.2))
    return svg(W, H, b, pivot=(W / 2, 40))


def flower(cx, cy, col, s=1.0):
    b = ""
    for k in range(5):
        a = 2 * math.pi * k / 5 - math.pi / 2
        b += circle(cx + 11 * s * math.cos(a), cy + 11 * s * math.sin(a), 8.5 * s, fill=col, stroke=INK, stroke_width=4)
    b += circle(cx, cy, 7 * s, fill=SUN if col != SUN else TANG, stroke=INK, stroke_width=4)
    return b


def fence():
    """8 units of white picket fence with a wooden rail; tiles end to end."""
    W, H = 800, 170
    b = ""
    # shadow on the grass at its foot
    b += rect(0, 150, W, 16, 8, fill="#000000", opacity=0.12)
    rail = lambda y: rect(-10, y, W + 20, 22, 11, fill=WOOD, stroke=INK, stroke_width=OUT_W)
    b += rail(56) + rail(112)
    for i in range(8):
        x = 50 + i * 100
        d = f"M{x - 22},158 L{x - 22},40 Q{x - 22},12 {x},6 Q{x + 22},12 {x + 22},40 L{x + 22},158 Z"
        b += path(d, fill="#ffffff", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
        b += path(f"M{x + 6},150 L{x + 6},44 Q{x + 8},26 {x + 22},40 L{x + 22},158 Z", fill="#000000", opacity=0.1)
        b += hi(f"M{x - 12},60 L{x - 12},38 Q{x - 10},24 {x - 2},20", 6, 0.9)
    return svg(W, H, b, pivot=(W / 2, 160))


def tree_round(col=GRASS, dark=GRASS_DARK):
    W, H = 520, 640
    b = ellipse(260, 628, 170, 14, fill="#000000", opacity=0.16)
    b += path("M232,630 Q240,470 226,360 L294,360 Q280,470 288,630 Z", fill=WOOD, stroke=INK, stroke_width=OUT_W)
    b += path("M262,630 Q268,470 262,380 L288,380 Q278,470 288,630 Z", fill="#000000", opacity=0.14)
    crown = blob([(260, 30), (380, 60), (470, 170), (480, 300), (420, 400), (300, 440), (180, 430), (70, 380), (40, 250), (90, 120), (170, 50)])
    b += path(crown, fill=col, stroke=INK, stroke_width=OUT_W)
    b += path(blob([(300, 250), (440, 280), (430, 380), (320, 430), (200, 425), (110, 380), (190, 340)]), fill=dark, opacity=0.45)
    b += hi("M120,170 Q160,90 250,70", 14, 0.55)
    for (x, y) in [(170, 220), (330, 160), (390, 300), (240, 330)]:
        b += circle(x, y, 16, fill=CHERRY, stroke=INK, stroke_width=5)
        b += circle(x - 5, y - 5, 4, fill="#ffffff", opacity=0.8)
    return svg(W, H, b, pivot=(260, 628))


def tree_pine():
    W, H = 380, 660
    b = ellipse(190, 648, 120, 12, fill="#000000", opacity=0.16)
    b += rect(165, 520, 50, 130, 14, fill=WOOD, stroke=INK, stroke_width=OUT_W)
    for i, (y0, w) in enumerate([(380, 170), (250, 140), (130, 105)]):
        d = f"M{190 - w},{y0 + 150} Q{190 - w * 0.4},{y0 + 40} 190,{y0 - 30} Q{190 + w * 0.4},{y0 + 40} {190 + w},{y0 + 150} Q190,{y0 + 178} {190 - w},{y0 + 150} Z"
        b += path(d, fill="#5cc46a", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
        b += path(f"M190,{y0 + 10} Q{190 + w * 0.45},{y0 + 60} {190 + w - 10},{y0 + 146} Q190,{y0 + 170} 190,{y0 + 170} Z", fill="#000000", opacity=0.12)
        b += hi(f"M{190 - w * 0.55},{y0 + 110} Q{190 - w * 0.35},{y0 + 50} 180,{y0 + 10}", 9, 0.5)
    return svg(W, H, b, pivot=(190, 648))


def bush():
    W, H = 420, 230
    b = ellipse(210, 216, 190, 12, fill="#000000", opacity=0.15)
    d = blob([(30, 210), (20, 150), (70, 90), (140, 60), (210, 30), (290, 55), (360, 90), (400, 150), (390, 210)])
    b += path(d, fill="#5fcf4f", stroke=INK, stroke_width=OUT_W)
    b += path(blob([(60, 205), (140, 150), (250, 140), (370, 170), (385, 208)]), fill=GRASS_DARK, opacity=0.4)
    b += hi("M90,110 Q140,70 200,58", 10, 0.55)
    for (x, y, c) in [(120, 130, "#ffffff"), (250, 95, "#ff9fc4"), (320, 150, "#ffffff")]:
        b += flower(x, y, c, 0.8)
    return svg(W, H, b, pivot=(210, 214))


def bench():
    W, H = 460, 230
    b = ellipse(230, 216, 200, 12, fill="#000000", opacity=0.15)
    for x in (80, 380):
        b += rect(x - 14, 110, 28, 106, 12, fill=INK)
    b += rect(30, 40, 400, 34, 17, fill=TANG, stroke=INK, stroke_width=OUT_W)
    b += rect(20, 96, 420, 38, 19, fill=TANG, stroke=INK, stroke_width=OUT_W)
    b += rect(30, 118, 400, 12, 6, fill="#000000", opacity=0.15)
    b += hi("M50,50 L300,50", 8, 0.6) + hi("M40,106 L320,106", 8, 0.6)
    return svg(W, H, b, pivot=(230, 214))


def tray():
    """The shelf the characters wait on at the bottom of the screen: 17 x 2.4 units, a grape pill with a soft top."""
    W, H = 1700, 250
    b = rect(8, 60, W - 16, H - 70, 90, fill=GRAPE, stroke=INK, stroke_width=OUT_W)
    b += rect(40, 150, W - 80, 80, 40, fill="#000000", opacity=0.15)
    b += ellipse(W / 2, 64, W / 2 - 30, 46, fill="#b99bff", stroke=INK, stroke_width=OUT_W)
    b += hi(f"M120,52 Q{W / 2},20 {W - 300},40", 10, 0.5)
    for i in range(9):
        x = 150 + i * (W - 300) / 8
        b += circle(x, 170, 13, fill=SUN, stroke=INK, stroke_width=5)
    return svg(W, H, b, pivot=(W / 2, H / 2))


def tray_button(up):
    """Round 126 x 126 badge: a character's face with an arrow up (open the tray) or down (close it)."""
    W = H = 126
    b = circle(63, 63, 58, fill=MINT if up else TANG, stroke=INK, stroke_width=OUT_W)
    b += path("M20,86 Q63,124 106,86 Q98,112 63,117 Q28,112 20,86 Z", fill="#000000", opacity=0.14)
    b += hi("M26,46 Q36,20 62,14", 8, 0.6)
    # a small friend
    b += path("M40,98 Q36,58 63,54 Q90,58 86,98 Z", fill=OCEAN, stroke=INK, stroke_width=6, stroke_linejoin="round")
    b += circle(55, 72, 6, fill="#ffffff", stroke=INK, stroke_width=3) + circle(71, 72, 6, fill="#ffffff", stroke=INK, stroke_width=3)
    b += circle(56, 73, 3, fill=INK) + circle(72, 73, 3, fill=INK)
    arrow = "M48,40 L63,24 L78,40" if up else "M48,26 L63,42 L78,26"
    b += path(arrow, **stroke_style(INK, 16)) + path(arrow, **stroke_style("#ffffff", 7))
    return svg(W, H, b)


def cone():
    W, H = 110, 140
    b = path("M16,20 L94,20 L58,134 Q55,140 52,134 Z", fill=WOOD, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path("M30,40 L78,88 M60,30 L86,56 M22,56 L66,100 M50,26 L34,70 M80,32 L50,110", **stroke_style(WOOD_DARK, 5))
    b += path("M55,20 L94,20 L58,134 Z", fill="#000000", opacity=0.12)
    return svg(W, H, b, pivot=(55, 136))


def mouth(kind):
    """Mouth faces while eating, in the same box and pivot as the character mouths (144 x 49, pivot 72 16.4)."""
    W, H = 144, 49
    if kind == "open":
        b = ellipse(72, 24, 30, 20, fill="#7a2b3a", stroke=INK, stroke_width=6)
        b += ellipse(72, 34, 16, 8, fill="#ff6f91")
    elif kind == "chew":
        b = path("M44,20 Q58,34 72,22 Q86,34 100,20", **stroke_style(INK, 7))
        b += ellipse(30, 28, 13, 8, fill="#ff6f91", opacity=0.5) + ellipse(114, 28, 13, 8, fill="#ff6f91", opacity=0.5)
    else:  # burp: a round "o"
        b = ellipse(72, 24, 15, 16, fill="#7a2b3a", stroke=INK, stroke_width=6)
        b += ellipse(30, 28, 13, 8, fill="#ff6f91", opacity=0.5) + ellipse(114, 28, 13, 8, fill="#ff6f91", opacity=0.5)
    return svg(W, H, b, pivot=(72, 16.4))


def burp():
    W, H = 150, 120
    b = path(blob([(40, 100), (14, 78), (22, 46), (52, 30), (80, 14), (116, 26), (136, 56), (124, 92), (90, 106)]),
             fill="#ffffff", stroke=INK, stroke_width=OUT_W)
    b += circle(70, 58, 14, fill="#bfe9ff", stroke=INK, stroke_width=5) + circle(100, 50, 8, fill="#bfe9ff", stroke=INK, stroke_width=4)
    b += circle(50, 70, 6, fill="#bfe9ff", stroke=INK, stroke_width=4)
    return svg(W, H, b)


def band():
    """A plain square of lawn colour, stretched over the ground band the drop logic measures."""
    return svg(100, 100, rect(0, 0, 100, 100, 0, fill=GRASS), pivot=(50, 100))


def build():
    write("playground/ground.svg", ground())
    write("playground/band.svg", band())
    write("playground/fence.svg", fence())
    write("playground/tree_round.svg", tree_round())
    write("playground/tree_pine.svg", tree_pine())
    write("playground/bush.svg", bush())
    write("playground/bench.svg", bench())
    write("playground/tray.svg", tray())
    write("playground/btn_tray_open.svg", tray_button(True))
    write("playground/btn_tray_close.svg", tray_button(False))
    write("playground/cone.svg", cone())
    for k in ("open", "chew", "burp"):
        write(f"playground/mouth_{k}.svg", mouth(k))
    write("playground/burp.svg", burp())


if __name__ == "__main__":
    build()
