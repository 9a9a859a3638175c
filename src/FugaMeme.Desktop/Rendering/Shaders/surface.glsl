// A flat surface (a picture: one normal and one colour on every corner) takes them from one vertex instead of
// interpolating them, which a software rasteriser pays for at every fragment.
#ifdef FLAT_SURFACE
#define SURFACE flat
#else
#define SURFACE
#endif
