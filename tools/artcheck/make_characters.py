"""Character part drawings: bodies, hair, eyes, mouths, mitten hands and round feet.

All parts are drawn in one shared frame: the character's root sits on the feet line at frame
point ROOT, y up in "char units" (1 char unit = 1 viewBox unit = 0.01 world units). Each part's
pivot is its layout anchor, so placing every sprite's pivot at its anchor rebuilds the character
exactly as drawn here, and every hair/eyes/mouth fits every body.
"""
import json
import math
from svgkit import *
from shapes import blob, open_curve, symmetric, ellipse_pts

CW, CH = 520, 420
ROOT = (260, 380)
# The parts are drawn at 1/SCALE of their final size and shrunk on output, so a character with the
# default tuft is about 3 world units tall; outlines are drawn 8/SCALE wide and so end up 8 (0.08 units).
SCALE = 0.9
OUT_W = 8 / SCALE
BASE = "#ebebeb"      # tinted parts: light grey base, so a white highlight still reads after tinting
SHADE_OP = 0.15
HI_OP = 0.7
EYE_WHITE = "#ffffff"
PUPIL = INK
TONGUE = "#ff7a95"
MOUTH_IN = "#6b2a45"

# Layout anchors, in char units from the root (x right, y up). Hands/feet: l is on the screen's left.
ANCHORS = {
    "body": (0, 30),
    "hair": (0, 250),
    "eyes": (0, 180),
    "mouth": (0, 124),
    "hand_l": (-118, 108),
    "hand_r": (118, 108),
    "foot_l": (-48, 24),
    "foot_r": (48, 24),
}
# Drawing order, back to front (the template can use it as the sorting order inside the character).
ORDER = ["foot_l", "foot_r", "body", "mouth", "eyes", "hair", "hand_l", "hand_r"]


def P(x, y):
    """Char units (y up from the feet line) -> frame SVG coordinates."""
    return (ROOT[0] + x, ROOT[1] - y)


def PP(pts):
    return [P(x, y) for x, y in pts]


def tinted(d, shade_at, shade_scale=0.88, highlights=(), details=(), sm=False, extra_under=""):
    """A tinted shape: light base, one soft shade on the lower side, white highlights, one outline."""
    ax, ay = shade_at
    out = extra_under
    out += path(d, fill=BASE)
    out += path(d, fill="#000000", opacity=SHADE_OP)
    out += path(d, fill=BASE, transform=f"translate({ax:.1f} {ay:.1f}) scale({shade_scale}) translate({-ax:.1f} {-ay:.1f})")
    if not sm:
        for h in highlights:
            out += h
    for dd in details:
        out += dd
    out += path(d, fill="none", stroke=TINT_INK, stroke_width=OUT_W, stroke_linejoin="round")
    return out


ORIGIN = [0, 0]   # origin (char units) of the local points given to the helpers below


def at(pts):
    return PP([(x + ORIGIN[0], y + ORIGIN[1]) for x, y in pts])


def local(ox, oy):
    ORIGIN[0], ORIGIN[1] = ox, oy


def hi_stroke(pts, w=10, op=HI_OP):
    return path(open_curve(at(pts)), opacity=op, **stroke_style("#ffffff", w))


def hi_dot(x, y, r, op=HI_OP):
    cx, cy = at([(x, y)])[0]
    return circle(cx, cy, r, fill="#ffffff", opacity=op)


def detail_line(pts, w=OUT_W * 0.75):
    return path(open_curve(at(pts)), **stroke_style(TINT_INK, w))


# ---------------------------------------------------------------- bodies
BODY_HALVES = {
    # from the bottom centre round the right side to the top centre (char units)
    "a": [(0, 26), (66, 32), (102, 70), (110, 132), (96, 196), (56, 238), (0, 250)],              # ball
    "b": [(0, 26), (62, 27), (104, 46), (116, 96), (108, 160), (88, 212), (50, 244), (0, 253)],   # gumdrop
    "c": [(0, 24), (56, 26), (88, 50), (96, 112), (94, 180), (80, 228), (44, 254), (0, 259)],     # tall bean
    "d": [(0, 24), (72, 26), (116, 46), (126, 92), (110, 156), (86, 208), (48, 240), (0, 248)],   # pear
    "e": [(0, 24), (74, 26), (102, 50), (106, 138), (102, 222), (74, 246), (0, 250)],             # block buddy
}


def body(sid, sm):
    local(0, 0)
    pts = PP(symmetric(BODY_HALVES[sid], 0))
    d = blob(pts)
    top = BODY_HALVES[sid][-1][1]
    hl = [hi_stroke([(-70, top - 60), (-50, top - 28), (-20, top - 14)], w=12),
          hi_dot(-84, top - 96, 6)]
    det = []
    if sid == "d":   # a soft belly patch
        bx, by = P(0, 84)
        det.append(ellipse(bx, by, 56, 40, fill="#ffffff", opacity=0.55))
    if sid == "e":   # tiny cheeks pads read as "block"
        pass
    return tinted(d, P(-36, top - 40), 0.9, hl, det, sm)


# ---------------------------------------------------------------- hair (anchor 0, 250)
# Hair never reaches below char y 222, so it stays clear of the eyes (their top is at y 217).
SHADE_GREY = "#c8c8c8"   # BASE darkened by the shade opacity, for merged shapes


def tinted_union(ds, shade_at, shade_scale=0.88, highlights=(), details=(), sm=False):
    """Several closed shapes merged into one silhouette with one outline of the usual width."""
    ax, ay = shade_at
    out = ""
    for d in ds:   # the outline: each shape stroked twice as wide, all of it outside the fill
        out += path(d, fill=TINT_INK, stroke=TINT_INK, stroke_width=2 * OUT_W, stroke_linejoin="round")
    for d in ds:
        out += path(d, fill=SHADE_GREY)
    tr = f"translate({ax:.1f} {ay:.1f}) scale({shade_scale}) translate({-ax:.1f} {-ay:.1f})"
    out += g("".join(path(d, fill=BASE) for d in ds), transform=tr)
    if not sm:
        out += "".join(highlights)
    out += "".join(details)
    return out


def circ_d(cx, cy, r):
    """A circle as path data, centre given in char units relative to ORIGIN."""
    X, Y = at([(cx, cy)])[0]
    return f"M{X - r:.1f},{Y:.1f} A{r},{r} 0 1,0 {X + r:.1f},{Y:.1f} A{r},{r} 0 1,0 {X - r:.1f},{Y:.1f} Z"


def hair(sid, sm):
    ox, oy = ANCHORS["hair"]
    local(ox, oy)
    A = at
    if sid == "a":   # a crown of hair with a swooshy tuft, its middle flick curling over
        patch = blob(A([(-62, -14), (-58, 4), (-36, 16), (0, 22), (36, 16), (58, 4), (62, -14), (46, -18), (30, -29),
                        (16, -19), (-2, -30), (-18, -19), (-34, -28), (-48, -17)]), 0.9)
        tuft = blob(A([(-26, 0), (-40, 26), (-48, 46), (-26, 40), (-18, 58), (-2, 76), (22, 82), (38, 72),
                       (22, 66), (10, 52), (22, 42), (44, 46), (32, 26), (30, 4), (0, -4)]), 0.95)
        hl = [hi_stroke([(-8, 56), (4, 68)], w=7), hi_stroke([(-40, 4), (-22, 12)], w=8)]
        return tinted_union([patch, tuft], P(ox - 16, oy + 40), 0.86, hl, [], sm)
    if sid == "b":   # a round mop with a scalloped fringe
        top = [(-104, -16), (-110, 14), (-92, 50), (-50, 76), (0, 84), (50, 76), (92, 50), (110, 14), (104, -16)]
        bangs = [(84, -20), (62, -8), (40, -22), (18, -8), (-4, -22), (-26, -8), (-48, -22), (-70, -8), (-88, -20)]
        hl = [hi_stroke([(-66, 50), (-40, 66), (-14, 72)], w=11), hi_dot(-86, 24, 6)]
        return tinted(blob(A(top + bangs), 0.9), P(ox - 20, oy + 50), 0.88, hl, [], sm)
    if sid == "c":   # two buns over a little fringe
        ds = [circ_d(-64, 40, 32), circ_d(64, 40, 32),
              blob(A([(-74, 4), (-78, 26), (-50, 42), (0, 48), (50, 42), (78, 26), (74, 4), (48, -4), (24, -18),
                      (0, -6), (-24, -18), (-48, -4)]), 0.9)]
        hl = [hi_dot(-74, 54, 7), hi_dot(54, 54, 7), hi_stroke([(-40, 30), (-18, 38)], w=9)]
        return tinted_union(ds, P(ox - 16, oy + 50), 0.86, hl, [], sm)
    if sid == "d":   # soft rounded spikes
        pts = [(-78, -14), (-96, 34), (-58, 30), (-52, 76), (-20, 48), (0, 92), (20, 48), (52, 76), (58, 30),
               (96, 34), (78, -14), (40, -24), (0, -28), (-40, -24)]
        hl = [hi_stroke([(-6, 70), (-3, 78)], w=7), hi_stroke([(-52, 56), (-50, 62)], w=7)]
        return tinted(blob(A(pts), 0.8), P(ox - 10, oy + 38), 0.86, hl, [], sm)
    if sid == "e":   # a fluffy puff of round curls
        lobes = [(-86, 0, 26), (-92, 30, 26), (-70, 54, 28), (-34, 72, 30), (8, 78, 30), (48, 70, 30), (80, 48, 28),
                 (94, 22, 26), (86, -4, 24), (0, 34, 60), (-50, -2, 26), (50, -2, 26), (0, 0, 26)]
        ds = [circ_d(x, y, r) for x, y, r in lobes]
        ds.append(blob(A(ellipse_pts(0, 26, 88, 40, 12))))   # fills the gaps between the inner curls
        hl = [hi_dot(-70, 62, 8), hi_dot(-34, 84, 7), hi_dot(8, 92, 6)]
        return tinted_union(ds, P(ox - 24, oy + 70), 0.88, hl, [], sm)
    raise KeyError(sid)


# ---------------------------------------------------------------- eyes (anchor 0, 180), untinted
def eye(cx, cy, rx, ry, px=0.0, py=0.0, pr=0.6, sm=False, rot=0):
    """One eye at char point (cx, cy): white, big dark pupil, white glints."""
    X, Y = P(cx, cy)
    t = f"rotate({rot} {X:.1f} {Y:.1f})" if rot else None
    o = ellipse(X, Y, rx, ry, fill=EYE_WHITE, stroke=INK, stroke_width=OUT_W, transform=t)
    prx, pry = rx * pr, ry * pr
    PX, PY = X + px * rx * 0.35, Y + py * ry * 0.3
    o += ellipse(PX, PY, prx, pry, fill=PUPIL)
    o += circle(PX + prx * 0.35, PY - pry * 0.4, max(4.0, prx * 0.36), fill="#ffffff")
    if not sm:
        o += circle(PX - prx * 0.38, PY + pry * 0.42, max(2.0, prx * 0.16), fill="#ffffff")
    return o


def eyes(sid, sm):
    ox, oy = ANCHORS["eyes"]
    if sid == "a":   # round, wide open
        return eye(ox - 38, oy, 28, 28, 0.3, 0.3, 0.58, sm) + eye(ox + 38, oy, 28, 28, 0.3, 0.3, 0.58, sm)
    if sid == "b":   # tall ovals, big pupils
        return eye(ox - 34, oy, 26, 33, 0.4, 0.25, 0.64, sm) + eye(ox + 34, oy, 26, 33, 0.4, 0.25, 0.64, sm)
    if sid == "c":   # one big monster eye
        o = eye(ox, oy, 42, 40, 0.2, 0.3, 0.56, sm)
        return o
    if sid == "d":   # round eyes with two lashes flicking outward
        o = ""
        for s in (-1, 1):
            ex = ox + s * 36
            for ang, ln in ((30, 14), (58, 12)):
                a = math.radians(90 - s * ang)
                x0, y0 = ex + math.cos(a) * 24, oy + math.sin(a) * 26
                x1, y1 = ex + math.cos(a) * (24 + ln) + s * 4, oy + math.sin(a) * (26 + ln) + 2
                o += path(f"M{P(x0, y0)[0]:.1f},{P(x0, y0)[1]:.1f} L{P(x1, y1)[0]:.1f},{P(x1, y1)[1]:.1f}",
                          **stroke_style(INK, OUT_W))
            o += eye(ex, oy, 25, 27, 0.1 * s, 0.2, 0.6, sm)
        return o
    if sid == "e":   # eyes with brows, glancing to the side
        o = ""
        for s in (-1, 1):
            ex = ox + s * 36
            o += eye(ex, oy - 8, 25, 28, 0.9, 0.0, 0.6, sm)
            bx0, by0 = P(ex - 18, oy + 30 + (4 if s > 0 else 0))
            bx1, by1 = P(ex + 18, oy + 30 + (0 if s > 0 else 4))
            cx_, cy_ = P(ex, oy + 38)
            o += path(f"M{bx0:.1f},{by0:.1f} Q{cx_:.1f},{cy_:.1f} {bx1:.1f},{by1:.1f}", **stroke_style(INK, OUT_W * 1.2))
        return o
    raise KeyError(sid)


# ---------------------------------------------------------------- mouths (anchor 0, 124), untinted
CHEEK = "#ff6f91"


def cheeks(X, Y):
    return (ellipse(X - 64, Y + 2, 14, 8, fill=CHEEK, opacity=0.45) +
            ellipse(X + 64, Y + 2, 14, 8, fill=CHEEK, opacity=0.45))

def mouth(sid, sm):
    ox, oy = ANCHORS["mouth"]
    X, Y = P(ox, oy)
    if sid == "a":   # a simple smile
        return path(f"M{X - 26:.1f},{Y - 6:.1f} Q{X:.1f},{Y + 20:.1f} {X + 26:.1f},{Y - 6:.1f}", **stroke_style(INK, OUT_W))
    if sid == "b":   # an open D smile with tongue
        d = f"M{X - 28:.1f},{Y - 10:.1f} Q{X:.1f},{Y - 4:.1f} {X + 28:.1f},{Y - 10:.1f} Q{X + 26:.1f},{Y + 26:.1f} {X:.1f},{Y + 26:.1f} Q{X - 26:.1f},{Y + 26:.1f} {X - 28:.1f},{Y - 10:.1f} Z"
        o = path(d, fill=MOUTH_IN)
        o += ellipse(X + 2, Y + 16, 15, 9, fill=TONGUE)
        o += path(d, fill="none", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
        return o
    if sid == "c":   # a small round "oh"
        o = ellipse(X, Y + 4, 15, 18, fill=MOUTH_IN)
        o += ellipse(X, Y + 13, 9, 6, fill=TONGUE)
        o += ellipse(X, Y + 4, 15, 18, fill="none", stroke=INK, stroke_width=OUT_W)
        return o
    if sid == "d":   # the friendly grin: wide, open, pink tongue, rosy cheeks
        d = f"M{X - 32:.1f},{Y - 8:.1f} Q{X:.1f},{Y + 2:.1f} {X + 32:.1f},{Y - 8:.1f} Q{X + 24:.1f},{Y + 30:.1f} {X:.1f},{Y + 30:.1f} Q{X - 24:.1f},{Y + 30:.1f} {X - 32:.1f},{Y - 8:.1f} Z"
        o = cheeks(X, Y)
        o += path(d, fill=MOUTH_IN)
        td = f"M{X - 16:.1f},{Y + 24:.1f} Q{X - 12:.1f},{Y + 8:.1f} {X + 1:.1f},{Y + 12:.1f} Q{X + 14:.1f},{Y + 8:.1f} {X + 16:.1f},{Y + 24:.1f} Q{X:.1f},{Y + 32:.1f} {X - 16:.1f},{Y + 24:.1f} Z"
        o += path(td, fill=TONGUE)
        o += path(d, fill="none", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
        if not sm:
            o += path(f"M{X - 40:.1f},{Y - 4:.1f} Q{X - 36:.1f},{Y - 10:.1f} {X - 34:.1f},{Y - 13:.1f}", **stroke_style(INK, OUT_W * 0.7))
            o += path(f"M{X + 40:.1f},{Y - 4:.1f} Q{X + 36:.1f},{Y - 10:.1f} {X + 34:.1f},{Y - 13:.1f}", **stroke_style(INK, OUT_W * 0.7))
        return o
    if sid == "e":   # a smile with two buck teeth
        d = f"M{X - 30:.1f},{Y - 8:.1f} Q{X:.1f},{Y - 2:.1f} {X + 30:.1f},{Y - 8:.1f} Q{X + 24:.1f},{Y + 24:.1f} {X:.1f},{Y + 24:.1f} Q{X - 24:.1f},{Y + 24:.1f} {X - 30:.1f},{Y - 8:.1f} Z"
        o = path(d, fill=MOUTH_IN)
        o += ellipse(X, Y + 17, 12, 6, fill=TONGUE)
        o += rect(X - 15, Y - 6, 14, 15, 4, fill="#ffffff", stroke=INK, stroke_width=OUT_W * 0.6)
        o += rect(X + 1, Y - 6, 14, 15, 4, fill="#ffffff", stroke=INK, stroke_width=OUT_W * 0.6)
        o += path(d, fill="none", stroke=INK, stroke_width=OUT_W, stroke_linejoin="round")
        return o
    raise KeyError(sid)


# ---------------------------------------------------------------- hands, drawn for the right side, mirrored for the left
def hand_r(sid, sm):
    ax, ay = ANCHORS["hand_r"]
    local(ax, ay)
    A = lambda pts: PP([(x + ax, y + ay) for x, y in pts])
    if sid == "a":   # a mitten with its thumb up by the wrist
        pts = [(-30, -12), (-30, 8), (-20, 16), (-20, 30), (-10, 36), (-2, 28), (0, 18), (18, 22), (34, 14), (40, -2),
               (32, -18), (10, -24), (-12, -22)]
        hl = [hi_stroke([(10, 10), (24, 8)], w=7)]
        return tinted(blob(A(pts)), P(ax - 8, ay + 10), 0.84, hl, [], sm)
    if sid == "b":   # three chubby fingers
        pts = [(-34, -8), (-30, 10), (-8, 12), (2, 30), (16, 26), (14, 14), (30, 18), (36, 6), (28, -2), (38, -12),
               (30, -24), (6, -26), (-16, -22)]
        det = [detail_line([(18, 4), (24, 2)])]
        hl = [hi_stroke([(4, 18), (8, 22)], w=6)]
        return tinted(blob(A(pts)), P(ax - 4, ay + 10), 0.84, hl, det, sm)
    if sid == "c":   # a round ball hand
        ball = A(ellipse_pts(0, 0, 30, 29, 10))
        return tinted(blob(ball), P(ax - 8, ay + 10), 0.82, [hi_dot(-8, 12, 6)], [], sm)
    if sid == "d":   # an open mitten, ready to wave
        pts = [(-32, -12), (-32, 8), (-18, 22), (-16, 40), (-4, 44), (4, 30), (10, 44), (22, 44), (24, 28), (34, 30),
               (40, 18), (34, -2), (26, -20), (2, -26), (-20, -24)]
        det = [detail_line([(4, 30), (6, 20)])]
        return tinted(blob(A(pts)), P(ax - 8, ay + 10), 0.86, [hi_stroke([(-12, 26), (-10, 32)], w=6)], det, sm)
    if sid == "e":   # a soft paw with pads
        pts = [(-34, -10), (-30, 10), (-6, 16), (14, 22), (34, 12), (38, -6), (26, -24), (2, -26), (-18, -22)]
        out = tinted(blob(A(pts)), P(ax, ay + 10), 0.84, [], [], sm)
        for (px_, py_, r) in [(20, 6, 5), (28, -6, 5), (16, -14, 4.5)]:
            X, Y = P(ax + px_, ay + py_)
            out += circle(X, Y, r, fill="#000000", opacity=0.22)
        X, Y = P(ax + 6, ay - 2)
        out += ellipse(X, Y, 9, 8, fill="#000000", opacity=0.22)
        return out
    raise KeyError(sid)


# ---------------------------------------------------------------- feet, drawn for the right side, mirrored for the left
def foot_r(sid, sm):
    ax, ay = ANCHORS["foot_r"]
    local(ax, ay)
    A = lambda pts: PP([(x + ax, y + ay) for x, y in pts])
    if sid == "a":   # a round foot, toes a little outward
        pts = A(ellipse_pts(4, -1, 42, 23, 12, rot=-4))
        return tinted(blob(pts), P(ax - 8, ay + 6), 0.84, [hi_stroke([(-14, 10), (6, 12)], w=7)], [], sm)
    if sid == "b":   # a sneaker with a toe cap
        pts = [(-34, -22), (-38, 0), (-26, 20), (-2, 22), (22, 14), (42, 4), (46, -12), (30, -22)]
        det = [detail_line([(16, -20), (18, 4), (30, 10)]), detail_line([(-36, -14), (44, -14)])]
        return tinted(blob(A(pts)), P(ax - 10, ay + 6), 0.86, [hi_stroke([(-18, 12), (-4, 14)], w=7)], det, sm)
    if sid == "c":   # a paw with three toes
        pts = [(-34, -20), (-38, 4), (-24, 20), (-4, 22), (4, 14), (16, 22), (28, 16), (30, 8), (42, 6), (44, -10), (30, -22)]
        det = [detail_line([(2, -6), (4, 12)]), detail_line([(24, -6), (28, 8)])]
        return tinted(blob(A(pts)), P(ax - 10, ay + 6), 0.86, [], det, sm)
    if sid == "d":   # a tall boot
        pts = [(-30, -22), (-32, 10), (-28, 40), (0, 44), (6, 14), (30, 8), (44, -6), (36, -22)]
        det = [detail_line([(-30, 26), (2, 28)])]
        return tinted(blob(A(pts), 0.8), P(ax - 8, ay + 12), 0.86, [hi_stroke([(-20, 34), (-10, 36)], w=7)], det, sm)
    if sid == "e":   # a bean foot pointing outward
        pts = A(ellipse_pts(8, -4, 42, 18, 12, rot=-10))
        return tinted(blob(pts), P(ax - 6, ay + 4), 0.84, [hi_stroke([(-12, 8), (8, 12)], w=6)], [], sm)
    raise KeyError(sid)


def mirror(body_svg):
    """Mirror a frame drawing about the root's vertical line (right side drawing -> left side)."""
    return g(body_svg, transform=f"translate({2 * ROOT[0]} 0) scale(-1 1)")


def anchor_frame(key):
    return P(*ANCHORS[key])


def shrink(body_svg):
    return g(body_svg, transform=f"translate({ROOT[0]} {ROOT[1]}) scale({SCALE}) translate({-ROOT[0]} {-ROOT[1]})")


def emit(name, full, sm, anchor_key, mirror_anchor=None):
    ax, ay = anchor_frame(anchor_key)
    pivot = (ROOT[0] + SCALE * (ax - ROOT[0]), ROOT[1] + SCALE * (ay - ROOT[1]))
    full, sm = shrink(full), shrink(sm)
    text, box = trimmed(full, CW, CH, pivot)
    write(f"characters/parts/{name}.svg", text)
    # the small twin shares the same box and pivot
    text_sm, _ = trimmed(sm, CW, CH, pivot, box=box)
    write(f"characters/parts/{name}_sm.svg", text_sm)


def world(key):
    x, y = ANCHORS[key]
    return {"x": round(SCALE * x / 100, 3), "y": round(SCALE * y / 100, 3)}


def build():
    ids = ["a", "b", "c", "d", "e"]
    for s in ids:
        emit(f"body_{s}", body(s, False), body(s, True), "body")
        emit(f"hair_{s}", hair(s, False), hair(s, True), "hair")
        emit(f"eyes_{s}", eyes(s, False), eyes(s, True), "eyes")
        emit(f"mouth_{s}", mouth(s, False), mouth(s, True), "mouth")
        emit(f"hand_{s}_r", hand_r(s, False), hand_r(s, True), "hand_r")
        emit(f"hand_{s}_l", mirror(hand_r(s, False)), mirror(hand_r(s, True)), "hand_l")
        emit(f"foot_{s}_r", foot_r(s, False), foot_r(s, True), "foot_r")
        emit(f"foot_{s}_l", mirror(foot_r(s, False)), mirror(foot_r(s, True)), "foot_l")
    layout = {k: dict(world(k), order=ORDER.index(k)) for k in ANCHORS}
    write("characters/layout.json", json.dumps(layout, indent=2) + "\n")


if __name__ == "__main__":
    build()
