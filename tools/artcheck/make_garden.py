"""The garden and the ice-cream maker: soil beds, seed packets, four little fruit trees in their stages, the fruits,
the timer badge and the ripe marker; the maker with its two bowls (a back and a front, so a fruit sits inside), its
ready light, and the creams. Every drawing follows the rules in assets/README.md."""
import math
from svgkit import *
from shapes import blob, ellipse_pts

GRASS, GRASS_DARK = "#7ed957", "#4fb83a"
SUN, TANG, CHERRY, GRAPE, OCEAN, MINT = "#ffc83d", "#ff8a3d", "#ff5a5f", "#9b6bff", "#3d9bff", "#3ddc97"
CREAM, WOOD, WOOD_DARK = "#fff4d6", "#e0a462", "#b97a3f"
SOIL, SOIL_DARK, SOIL_LIGHT = "#9a5f35", "#6e3f22", "#b9784a"
PINK = "#ff9fc4"

# Each plant kind: the fruit's colour, its leaves, its blossom and the shape of its fruit.
PLANTS = {
    "apple": dict(fruit=CHERRY, leaf="#5fcf4f", leaf_dark="#3fa83a", blossom="#ffd1e3", crown="round"),
    "pear": dict(fruit="#c7e05a", leaf="#6fd06a", leaf_dark="#44a845", blossom="#ffffff", crown="tall"),
    "orange": dict(fruit=TANG, leaf="#3fbf6a", leaf_dark="#2b9550", blossom="#fff4d6", crown="round"),
    "plum": dict(fruit=GRAPE, leaf="#66c95a", leaf_dark="#419c3e", blossom="#f6c6ff", crown="wide"),
}


def hi(d, w=9, o=0.5):
    return path(d, opacity=o, **stroke_style("#ffffff", w))


# ---- fruits ---------------------------------------------------------------------------------------------------

def fruit_body(kind):
    if kind == "apple":
        return blob([(55, 28), (80, 20), (100, 42), (96, 78), (74, 98), (55, 92), (36, 98), (14, 78), (10, 42), (30, 20)])
    if kind == "pear":
        return blob([(55, 14), (70, 24), (76, 48), (96, 72), (84, 98), (55, 102), (26, 98), (14, 72), (34, 48), (40, 24)])
    if kind == "orange":
        return blob(ellipse_pts(55, 60, 42, 40, 12))
    return blob([(55, 22), (82, 28), (98, 58), (88, 90), (55, 100), (22, 90), (12, 58), (28, 28)])


def fruit_art(kind, shadow=True):
    """The fruit drawn in a 110 x 110 frame, its bottom at y 100."""
    b = ellipse(55, 103, 34, 5, fill="#000000", opacity=0.15) if shadow else ""
    b += path(fruit_body(kind), fill=PLANTS[kind]["fruit"], stroke=INK, stroke_width=OUT_W)
    b += path("M24,78 Q55,108 88,78 Q80,98 55,100 Q30,98 24,78 Z", fill="#000000", opacity=0.15)
    b += hi("M28,50 Q32,34 46,30", 8, 0.6)
    if kind == "orange":
        b += circle(70, 50, 3, fill="#000000", opacity=0.12) + circle(40, 68, 3, fill="#000000", opacity=0.12)
    b += path("M55,30 Q56,16 62,6", **stroke_style(INK, 7))
    b += path("M60,18 Q76,4 90,14 Q76,26 60,18 Z", fill=GRASS, stroke=INK, stroke_width=5)
    return b


def fruit(kind):
    return svg(110, 110, fruit_art(kind), pivot=(55, 100))


def small_fruit(kind, cx, cy, s):
    """The fruit scaled by s with its middle at (cx, cy), for trees and packets."""
    return g(fruit_art(kind, shadow=False), transform=f"translate({fmt(cx - 55 * s)} {fmt(cy - 58 * s)}) scale({fmt(s)})")


# ---- the bed and the seeds ------------------------------------------------------------------------------------

def soil():
    """A raised bed of dark earth in a low wooden frame: 3.2 x 1.3 units; the pivot is the middle of the earth,
    where a plant stands."""
    W, H = 320, 132
    b = ellipse(160, 118, 150, 12, fill="#000000", opacity=0.16)
    # wooden frame
    b += rect(8, 44, 304, 76, 36, fill=WOOD, stroke=INK, stroke_width=OUT_W)
    b += rect(20, 92, 280, 20, 10, fill=WOOD_DARK, opacity=0.55)
    for x in (70, 160, 250):
        b += path(f"M{x},86 L{x},116", **stroke_style(WOOD_DARK, 5))
    # earth mound
    mound = blob([(20, 62), (40, 30), (90, 16), (160, 10), (230, 16), (280, 30), (300, 62), (250, 74), (160, 78), (70, 74)])
    b += path(mound, fill=SOIL, stroke=INK, stroke_width=OUT_W)
    b += path("M34,58 Q160,90 286,58 Q250,76 160,78 Q70,76 34,58 Z", fill="#000000", opacity=0.16)
    for (x1, y1, x2, y2) in [(60, 44, 110, 36), (130, 30, 190, 28), (210, 36, 260, 44), (90, 58, 140, 54), (180, 54, 230, 58)]:
        b += path(f"M{x1},{y1} Q{(x1 + x2) / 2},{min(y1, y2) - 6} {x2},{y2}", **stroke_style(SOIL_DARK, 6))
    b += hi("M70,26 Q110,16 150,16", 7, 0.35)
    for (x, y) in [(48, 50), (120, 46), (200, 44), (262, 52), (160, 62)]:
        b += circle(x, y, 4, fill=SOIL_LIGHT)
    return svg(W, H, b, pivot=(160, 48))


def seed_packet(kind):
    """A paper seed packet with its fruit on the front: 1.3 x 1.7 units, standing on its bottom edge."""
    W, H = 130, 172
    p = PLANTS[kind]
    b = ellipse(65, 164, 54, 7, fill="#000000", opacity=0.16)
    body = "M14,30 Q14,18 26,18 L104,18 Q116,18 116,30 L118,148 Q118,160 106,160 L24,160 Q12,160 12,148 Z"
    b += path(body, fill="#ffffff", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    # the coloured band and the folded top
    b += path("M14,30 Q14,18 26,18 L104,18 Q116,18 116,30 L116,50 L14,50 Z", fill=p["fruit"], stroke=INK, stroke_width=6, stroke_linejoin="round")
    b += path("M22,14 L108,14 Q114,14 114,20 L16,20 Q16,14 22,14 Z", fill=p["fruit"], stroke=INK, stroke_width=5)
    for x in range(24, 110, 12):
        b += path(f"M{x},8 L{x + 6},16 L{x + 12},8", fill="none", stroke=INK, stroke_width=4, stroke_linejoin="round")
    b += path("M84,52 L116,52 L118,148 Q118,160 106,160 L84,160 Z", fill="#000000", opacity=0.08)
    b += small_fruit(kind, 65, 98, 0.62)
    for (x, y, r) in [(36, 142, -20), (54, 146, 10), (76, 143, -5), (94, 146, 25)]:
        b += g(ellipse(0, 0, 6, 4, fill=WOOD_DARK, stroke=INK, stroke_width=3), transform=f"translate({x} {y}) rotate({r})")
    b += hi("M22,64 L22,130", 6, 0.8)
    return svg(W, H, b, pivot=(65, 160))


# ---- the trees ------------------------------------------------------------------------------------------------

def crown_points(kind, cx, cy, rx, ry):
    shape = PLANTS[kind]["crown"]
    if shape == "tall":
        ry *= 1.12
        rx *= 0.86
    elif shape == "wide":
        rx *= 1.1
        ry *= 0.92
    pts = []
    n = 11
    for i in range(n):
        a = 2 * math.pi * i / n - math.pi / 2
        wob = 1 + 0.07 * math.sin(3 * a + 0.7)
        pts.append((cx + rx * wob * math.cos(a), cy + ry * wob * math.sin(a)))
    return pts, rx, ry


def leaf(x, y, ang, s, col):
    d = "M0,0 Q10,-16 30,-14 Q22,4 0,0 Z"
    return g(path(d, fill=col, stroke=INK, stroke_width=5, stroke_linejoin="round")
             + path("M3,-2 Q14,-8 24,-10", opacity=0.5, **stroke_style("#ffffff", 3)),
             transform=f"translate({fmt(x)} {fmt(y)}) rotate({fmt(ang)}) scale({fmt(s)})")


def sprout(kind):
    """Just up: a curled green shoot with two leaves, 0.9 units tall."""
    W, H = 120, 100
    p = PLANTS[kind]
    b = ellipse(60, 92, 26, 5, fill="#000000", opacity=0.14)
    b += path("M60,92 Q56,70 60,46", **stroke_style(INK, 13)) + path("M60,92 Q56,70 60,46", **stroke_style(p["leaf"], 6))
    b += leaf(60, 50, -150, 1.5, p["leaf"])
    b += leaf(60, 48, -30, 1.6, p["leaf"])
    return svg(W, H, b, pivot=(60, 92))


def young(kind):
    """A sapling: a thin trunk and a small leafy crown, 1.7 units tall."""
    W, H = 170, 176
    p = PLANTS[kind]
    b = ellipse(85, 168, 40, 6, fill="#000000", opacity=0.15)
    b += path("M80,168 Q82,130 84,96 L92,96 Q92,130 94,168 Z", fill=WOOD, stroke=INK, stroke_width=6, stroke_linejoin="round")
    pts, rx, ry = crown_points(kind, 86, 64, 62, 52)
    b += path(blob(pts), fill=p["leaf"], stroke=INK, stroke_width=OUT_W)
    b += path(blob([(86, 80), (140, 70), (138, 96), (100, 112), (56, 108), (36, 86)]), fill=p["leaf_dark"], opacity=0.45)
    b += hi("M44,50 Q56,26 82,20", 9, 0.55)
    b += leaf(92, 150, -40, 1.0, p["leaf"])
    return svg(W, H, b, pivot=(87, 168))


def tree(kind, stage):
    """The grown tree, 2.7 units tall: 'bloom' with blossoms, 'ripe' with four fruits."""
    W, H = 260, 276
    p = PLANTS[kind]
    b = ellipse(130, 266, 70, 9, fill="#000000", opacity=0.16)
    b += path("M118,266 Q122,200 120,150 L142,150 Q138,200 144,266 Z", fill=WOOD, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path("M132,266 Q134,210 132,160 L140,160 Q136,210 144,266 Z", fill="#000000", opacity=0.14)
    b += path("M124,196 Q104,182 96,166", **stroke_style(INK, 12)) + path("M124,196 Q104,182 96,166", **stroke_style(WOOD, 5))
    pts, rx, ry = crown_points(kind, 130, 104, 112, 92)
    b += path(blob(pts), fill=p["leaf"], stroke=INK, stroke_width=OUT_W)
    b += path(blob([(130, 130), (220, 110), (228, 150), (180, 186), (90, 190), (36, 156), (60, 128)]), fill=p["leaf_dark"], opacity=0.45)
    b += hi("M46,86 Q64,36 120,22", 12, 0.55)
    spots = [(74, 92), (150, 60), (190, 118), (112, 146), (60, 146)]
    if stage == "bloom":
        for (x, y) in spots + [(108, 86), (170, 160)]:
            b += blossom(x, y, p["blossom"])
    else:
        for (x, y) in [(76, 104), (152, 70), (188, 138), (114, 152)]:
            b += small_fruit(kind, x, y, 0.46)
    return svg(W, H, b, pivot=(131, 266))


def blossom(cx, cy, col, s=1.0):
    b = ""
    for k in range(5):
        a = 2 * math.pi * k / 5 - math.pi / 2
        b += circle(cx + 9 * s * math.cos(a), cy + 9 * s * math.sin(a), 7.5 * s, fill=col, stroke=INK, stroke_width=3.5)
    return b + circle(cx, cy, 5.5 * s, fill=SUN, stroke=INK, stroke_width=3)


# ---- badges ---------------------------------------------------------------------------------------------------

def timer_badge():
    """The growing bed's badge: a cream pill 2.6 x 0.92 units holding the bar's groove, with a round blue clock on
    its left end. The bar's fill (drawn apart) lies in the groove; the coin button covers the right end.
    Pivot: the groove's left end."""
    W, H = 316, 112
    b = rect(50, 10, 258, 92, 46, fill=CREAM, stroke=INK, stroke_width=OUT_W)
    b += rect(96, 30, 190, 52, 26, fill="#e8d9b8", stroke=INK, stroke_width=5)
    b += hi("M110,21 L250,21", 6, 0.8)
    # the clock
    b += circle(56, 56, 50, fill=OCEAN, stroke=INK, stroke_width=OUT_W)
    b += circle(56, 58, 34, fill="#ffffff", stroke=INK, stroke_width=5)
    b += path("M56,58 L56,36 M56,58 L72,66", **stroke_style(INK, 7))
    b += circle(56, 58, 5, fill=INK)
    b += path("M26,16 L18,8 M86,16 L94,8", **stroke_style(INK, 9))
    return svg(W, H, b, pivot=(100, 56))


def bar_fill():
    """The bar's fill, laid in the badge's groove; it is scaled from its left end."""
    W, H = 182, 44
    b = rect(0, 0, 182, 44, 22, fill=MINT)
    b += rect(12, 6, 158, 10, 5, fill="#ffffff", opacity=0.55)
    return svg(W, H, b, pivot=(0, 22))


def coin_button():
    """The speed-up button: a round sunflower button with a coin, 1.6 units across; the price is written under the coin."""
    W = H = 164
    b = circle(82, 82, 76, fill=SUN, stroke=INK, stroke_width=OUT_W)
    b += path("M20,104 Q82,170 144,104 Q130,150 82,156 Q34,150 20,104 Z", fill="#000000", opacity=0.14)
    b += hi("M34,54 Q48,22 86,16", 10, 0.7)
    # a small coin above the number
    b += circle(82, 52, 26, fill="#ffe06a", stroke=INK, stroke_width=6)
    b += circle(82, 52, 16, fill="none", stroke="#e0a400", stroke_width=5)
    # a lightning flash: "faster"
    b += path("M124,28 L108,58 L122,58 L110,86", **stroke_style(INK, 11)) + path("M124,28 L108,58 L122,58 L110,86", **stroke_style("#ffffff", 5))
    return svg(W, H, b)


def ready_marker():
    """Over a ripe tree: a round mint badge with a basket, 1.4 units across, and a small tail pointing down."""
    W, H = 140, 156
    b = path("M54,122 L70,150 L86,122 Z", fill="#ffffff", stroke=INK, stroke_width=6, stroke_linejoin="round")
    b += circle(70, 70, 62, fill="#ffffff", stroke=INK, stroke_width=OUT_W)
    b += circle(70, 70, 50, fill=MINT)
    b += hi("M32,48 Q44,22 72,18", 9, 0.7)
    # the basket with a fruit
    b += small_fruit("apple", 60, 62, 0.34) + small_fruit("orange", 82, 64, 0.3)
    b += path("M38,72 L102,72 L94,104 Q92,110 86,110 L54,110 Q48,110 46,104 Z", fill=WOOD, stroke=INK, stroke_width=6, stroke_linejoin="round")
    b += path("M44,86 L96,86 M48,98 L92,98", **stroke_style(WOOD_DARK, 5))
    b += path("M46,74 Q70,30 94,74", **stroke_style(INK, 6))
    return svg(W, H, b, pivot=(70, 150))


# ---- the ice-cream maker --------------------------------------------------------------------------------------

MACHINE_PINK, MACHINE_PINK_DARK = "#ff9fc4", "#e5709d"


def machine():
    """The ice-cream maker: a round pink cart 5.6 x 4.2 units topped by a big swirl of cream with a cherry, a round
    window showing a cone, and blue wheels. The bowls stand on its shoulders (drawn apart). Pivot: between the wheels."""
    W, H = 560, 424
    b = ellipse(280, 410, 250, 14, fill="#000000", opacity=0.16)
    for x in (140, 420):
        b += circle(x, 384, 32, fill=OCEAN, stroke=INK, stroke_width=OUT_W) + circle(x, 384, 11, fill="#ffffff", stroke=INK, stroke_width=4)
    # the cart
    b += rect(60, 170, 440, 214, 70, fill=MACHINE_PINK, stroke=INK, stroke_width=OUT_W)
    b += path("M72,300 Q280,350 488,300 L488,316 Q488,376 428,376 L132,376 Q72,376 72,316 Z", fill=MACHINE_PINK_DARK, opacity=0.55)
    b += hi("M96,206 Q112,184 160,182", 12, 0.6)
    for i, (x, y) in enumerate([(110, 250), (138, 322), (430, 244), (452, 318), (96, 300), (470, 276), (180, 226), (384, 220)]):
        col = [SUN, MINT, OCEAN, "#ffffff", GRAPE, SUN, "#ffffff", MINT][i]
        b += g(rect(-10, -4, 20, 8, 4, fill=col, stroke=INK, stroke_width=2.5), transform=f"translate({x} {y}) rotate({(i * 47) % 90 - 45})")
    # the window with a cone in it
    b += circle(280, 282, 74, fill="#ffffff", stroke=INK, stroke_width=OUT_W)
    b += circle(280, 282, 60, fill="#bfe9ff")
    b += path("M254,290 L306,290 L282,340 Q280,344 278,340 Z", fill=WOOD, stroke=INK, stroke_width=5, stroke_linejoin="round")
    b += path(blob([(280, 236), (300, 244), (310, 264), (306, 288), (254, 288), (250, 264), (260, 244)]), fill=PINK, stroke=INK, stroke_width=5)
    b += hi("M226,252 Q240,226 266,222", 9, 0.8)
    # the swirl of cream on top, dripping onto the cart
    swirl = ("M150,196 Q146,160 184,150 Q176,112 220,104 Q222,64 262,60 Q266,30 280,26 Q294,30 298,60 Q338,64 340,104 "
             "Q384,112 376,150 Q414,160 410,196 Q400,214 384,204 Q374,226 352,206 Q336,230 318,206 Q300,226 280,206 "
             "Q262,226 244,206 Q226,230 208,206 Q188,226 176,204 Q160,214 150,196 Z")
    b += path(swirl, fill=CREAM, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path("M184,150 Q280,176 376,150 M220,104 Q280,124 340,104", **stroke_style("#e8d9b8", 7))
    b += hi("M196,140 Q206,118 234,112", 8, 0.9)
    for i, (x, y) in enumerate([(214, 178), (262, 160), (318, 176), (350, 140), (244, 126), (300, 96)]):
        col = [CHERRY, OCEAN, SUN, MINT, GRAPE, CHERRY][i]
        b += g(rect(-8, -3, 16, 6, 3, fill=col), transform=f"translate({x} {y}) rotate({(i * 61) % 120 - 60})")
    b += circle(280, 22, 16, fill=CHERRY, stroke=INK, stroke_width=6)
    return svg(W, H, b, pivot=(280, 400))


def bowl(part):
    """A glass bowl on a stand, 1.8 x 1.2 units. The back half shows the inside; the front half and rim are drawn
    over whatever the bowl holds, so a fruit seems to sit in it."""
    W, H = 180, 120
    if part == "back":
        b = ellipse(90, 36, 78, 22, fill="#8fd3ff", stroke=INK, stroke_width=OUT_W)
        b += ellipse(90, 40, 64, 14, fill="#5fb6e8")
        return svg(W, H, b, pivot=(90, 40))
    front = "M12,36 Q14,100 90,104 Q166,100 168,36 Q150,58 90,58 Q30,58 12,36 Z"
    b = rect(70, 96, 40, 20, 8, fill="#dcdce8", stroke=INK, stroke_width=6)
    b += path(front, fill="#bfe9ff", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += path("M24,62 Q40,94 90,96 Q140,94 156,62 Q150,90 90,98 Q30,90 24,62 Z", fill="#000000", opacity=0.12)
    b += hi("M30,56 Q38,80 60,88", 8, 0.8)
    return svg(W, H, b, pivot=(90, 40))


def ready_light():
    """The maker's call to tap it: a glowing star over the window, 1.6 units across."""
    W = H = 160
    pts = []
    for i in range(10):
        a = 2 * math.pi * i / 10 - math.pi / 2
        r = 66 if i % 2 == 0 else 30
        pts.append((80 + r * math.cos(a), 84 + r * math.sin(a)))
    b = circle(80, 82, 76, fill="#fff49c", opacity=0.55)
    b += path("M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in pts) + " Z", fill=SUN, stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
    b += hi("M62,60 L76,40", 8, 0.8)
    return svg(W, H, b)


def cream(col, top=None, swirl=None):
    """A scoop of cream in the 120 x 110 frame of the cone's top: colour, what sits on top, and an optional swirl."""
    W, H = 120, 110
    d = blob([(60, 8), (86, 20), (96, 46), (112, 66), (104, 96), (60, 104), (16, 96), (8, 66), (24, 46), (34, 20)])
    b = path(d, fill=col, stroke=INK, stroke_width=OUT_W)
    if swirl:
        b += path("M20,70 Q40,56 60,70 Q80,84 100,70", **stroke_style(swirl, 12))
        b += path("M34,40 Q48,32 62,42 Q76,50 88,42", **stroke_style(swirl, 10))
    b += path("M14,80 Q60,112 106,80 Q104,100 60,104 Q16,100 14,80 Z", fill="#000000", opacity=0.12)
    b += hi("M34,40 Q40,22 58,18", 8, 0.7)
    if top is None:
        b += circle(60, 10, 9, fill=CHERRY, stroke=INK, stroke_width=5)
    else:
        b += small_fruit(top, 60, 12, 0.24)
    return svg(W, H, b, pivot=(60, 100))


CREAMS = {
    "vanilla": (CREAM, None, None),
    "strawberry": (PINK, None, None),
    "mint": (MINT, None, None),
    "apple": ("#ffb3b5", "apple", None),
    "pear": ("#e2f29b", "pear", None),
    "orange": ("#ffc48f", "orange", None),
    "plum": ("#c9a8ff", "plum", None),
    "sunset": (PINK, "orange", "#ffc48f"),
    "berry": ("#c9a8ff", "apple", PINK),
}


def build():
    write("playground/garden/soil.svg", soil())
    for kind in PLANTS:
        write(f"playground/garden/{kind}_seed.svg", seed_packet(kind))
        write(f"playground/garden/{kind}_sprout.svg", sprout(kind))
        write(f"playground/garden/{kind}_young.svg", young(kind))
        write(f"playground/garden/{kind}_bloom.svg", tree(kind, "bloom"))
        write(f"playground/garden/{kind}_ripe.svg", tree(kind, "ripe"))
        write(f"playground/garden/{kind}_fruit.svg", fruit(kind))
    write("playground/garden/timer_badge.svg", timer_badge())
    write("playground/garden/timer_fill.svg", bar_fill())
    write("playground/garden/speedup.svg", coin_button())
    write("playground/garden/ready.svg", ready_marker())
    write("playground/icecream/machine.svg", machine())
    write("playground/icecream/bowl_back.svg", bowl("back"))
    write("playground/icecream/bowl_front.svg", bowl("front"))
    write("playground/icecream/ready.svg", ready_light())
    for name, (col, top, swirl) in CREAMS.items():
        write(f"playground/icecream/cream_{name}.svg", cream(col, top, swirl))


if __name__ == "__main__":
    build()
